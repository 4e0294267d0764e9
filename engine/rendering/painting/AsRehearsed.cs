namespace Orvo.Engine;

/// <summary>Draws a renderer as it may come to be drawn, in given colours, with each of its masks brought over it.</summary>
internal readonly struct AsRehearsed(Recolouring colors) : IRendererDrawing
{
    public void Paint(Renderer renderer, Painter painter) => renderer.Rehearse(painter, colors);

    public Vector2 MaskShift(Rect area, SpriteMask mask) => area.Center - mask.Bounds.Center;
}
