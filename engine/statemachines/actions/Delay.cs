namespace Orvo.Engine.Actions;

/// <summary>Waits for <c>time</c> seconds, or for a random time from there up to <c>upTo</c>.</summary>
public sealed class Delay : TimerAction
{
    [Serialized]
    private Var<float> _time = 1f;

    [Serialized]
    private Var<float> _upTo = new();

    [Serialized]
    private bool _realTime;

    protected override float WaitTime => _upTo.IsNone ? _time.Value : Chance.Range(_time.Value, _upTo.Value);
    protected override bool IsRealTime => _realTime;
}
