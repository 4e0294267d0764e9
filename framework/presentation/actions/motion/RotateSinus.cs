namespace Orvo.Engine.Actions;

/// <summary>Rocks an object to and fro by so many degrees.</summary>
public sealed class RotateSinus : SwayAction
{
    [Serialized]
    private Var<float> _period = new();

    [Serialized]
    private Var<float> _amplitude = new();

    private float _start;

    protected override void OnEnter() => _start = Swayed?.LocalRotation ?? 0;

    protected override void OnUpdate()
    {
        if (_amplitude.Value > 0)
            Swayed?.LocalRotation = _start + Sway(_period, _amplitude);
    }
}
