namespace Orvo.Engine.Actions;

/// <summary>Fades to another colour grading. When it does not wait, it sends <c>finishEvent</c> at once.</summary>
public sealed class CrossFadeLUT() : WaitingAction(waitsByDefault: false)
{
    [Serialized]
    private Var<Texture?> _texture = null!;

    [Serialized]
    private Var<float> _duration = 0f;

    [Serialized]
    private bool _realTime;

    protected override void Begin(Action done)
    {
        if (_texture.Value is { } texture)
            LutController.Instance!.CrossFadeLut(texture, _duration.Value, _realTime, done);
        else
            done();

        if (!WaitsForTheEnd)
            Send(FinishEvent);
    }
}
