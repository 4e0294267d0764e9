using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A texture that a camera draws on. In data it is its size; it has more pixels on a denser screen.</summary>
public sealed class RenderTexture(Vector2Int size) : Texture("render texture"), IReadable<RenderTexture>
{
    private SKSurface? _surface;
    private Vector2Int _surfaceSize;

    public override Vector2Int Size => size;

    public static RenderTexture Read(DataNode node, DataReader reader) =>
        Vector2Int.Read(node, reader) is { X: > 0, Y: > 0 } size ? new(size) : throw node.Fault("expected a size");

    /// <summary>Frees its pixels. It is empty until a camera draws on it again.</summary>
    public void Release()
    {
        Show(null);
        _surface?.Dispose();
        _surface = null;
    }

    internal SKSurface BeginDrawing(Surface screen, float density)
    {
        var pixels = new Vector2Int(Maths.Round(size.X * density), Maths.Round(size.Y * density));
        if (_surface is null || pixels != _surfaceSize)
        {
            Release();
            (_surface, _surfaceSize) = (screen.CreateOffscreen(pixels), pixels);
        }

        Show(null);
        _surface.Canvas.Clear();
        return _surface;
    }

    internal void EndDrawing() => Show(_surface?.Snapshot());
}
