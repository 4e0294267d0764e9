namespace Orvo.Engine;

/// <summary>How a render queue puts each renderer on the canvas.</summary>
internal interface IRendererDrawing
{
    void Paint(Renderer renderer, Painter painter);

    /// <summary>How far a mask is moved from where it is to cover a renderer drawn in <paramref name="area"/>.</summary>
    Vector2 MaskShift(Rect area, SpriteMask mask);
}
