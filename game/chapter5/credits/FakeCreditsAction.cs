using Orvo.Pell;

namespace Orvo.Engine.Actions;

/// <summary>An action that drives the tape of credits by a marker, and lasts until it has arrived.</summary>
public abstract class FakeCreditsAction : RoutineAction
{
    [Serialized]
    private Var<FakeCreditsScroll?> _creditsScroll = new();

    [Serialized]
    private Var<Transform?> _dummy = new();

    [Serialized]
    private Var<float> _speed = 1f;

    protected abstract IEnumerable<Wait> Drive(FakeCreditsScroll scroll, Transform marker, float speed);

    protected sealed override IEnumerable<Wait> Run() =>
        _creditsScroll.Value is { } scroll && _dummy.Value is { } marker ? Drive(scroll, marker, _speed.Value) : [];
}
