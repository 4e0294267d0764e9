/*
 * Puts the graphic at its start alpha, then tweens it to _destAlpha over the duration that the
 * base class passes in.
 */
namespace Orvo.Engine.Actions;

/// <summary>Fades a graphic to an alpha.</summary>
public sealed class GraphicFadeTo : RendererFadeAction<Graphic>
{
    [Serialized]
    private Var<Graphic?> _graphic = null!;

    [Serialized]
    private Var<float> _startAlpha = new();

    [Serialized]
    private Var<float> _destAlpha = 0f;

    [Serialized]
    private Ease _easeFunction;

    protected override Graphic? Faded => _graphic.Value;

    protected override void Fade(Graphic faded, float duration, Action done)
    {
        // Without a start alpha the graphic keeps its present one.
        faded.Alpha = _startAlpha.Or(faded.Alpha);
        faded.FadeTo(_destAlpha.Value, duration).Eased(_easeFunction).OnDone(done);
    }
}
