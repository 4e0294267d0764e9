namespace Orvo.Engine.Actions;

/// <summary>Shows a sprite or a graphic and fades it. The end sends <c>finishEvent</c> even if nothing waits for it.</summary>
public abstract class RendererFadeAction<T> : WaitingAction
    where T : Renderer
{
    [Serialized]
    private Var<float> _duration = 0f;

    protected abstract T? Faded { get; }
    protected sealed override bool AlwaysSendsFinishEvent => true;

    protected abstract void Fade(T faded, float duration, Action done);

    protected sealed override void Begin(Action done)
    {
        if (Faded is not { } faded)
        {
            Finish();
            return;
        }

        // Afterwards, because the fade-out that this one cuts short may switch the object off.
        Fade(faded, _duration.Value, done);
        faded.SceneObject.SetActive(true);
    }
}
