namespace Orvo.Engine;

/// <summary>
/// Changes what lies in the viewport of the camera on its object, once that camera has drawn: the pictures of earlier
/// cameras too. Effects apply in the order in which they are written, and one that would change nothing is skipped.
/// </summary>
public abstract class ImageEffect : Component
{
    private protected ImageEffect() { }

    public override string? Check() =>
        GetComponent<Camera>() is null ? $"{GetType().Name} needs a Camera beside it" : null;

    internal abstract void Apply(EffectChain chain);

    /// <summary>Whether it would change the picture once it is on.</summary>
    internal virtual bool IsRehearsed => true;

    /// <summary>Whether it draws a pass of its own, rather than joining the pass before it.</summary>
    internal virtual bool BeginsAPass => false;

    /// <summary>Draws as it would once it is on, whatever its settings are now, so that its programs are built.</summary>
    internal virtual void Rehearse(EffectChain chain) => Apply(chain);
}
