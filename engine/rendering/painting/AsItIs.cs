namespace Orvo.Engine;

/// <summary>Draws each renderer as it is now, where it is, under its masks where they are.</summary>
internal readonly struct AsItIs : IRendererDrawing
{
    public static readonly AsItIs Way = default;

    public void Paint(Renderer renderer, Painter painter) => renderer.Draw(painter);

    public Vector2 MaskShift(Rect area, SpriteMask mask) => default;
}
