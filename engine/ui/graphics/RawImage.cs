namespace Orvo.Engine;

/// <summary>A texture stretched over a rectangle, such as a video's picture or a camera's. Without one it draws nothing.</summary>
[NeedsRect]
public sealed class RawImage : Graphic
{
    [Serialized]
    private Texture? _texture;

    public Texture? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    internal override void Paint(Painter painter, Color color)
    {
        if (_texture is not null)
            painter.DrawTexture(_texture, LocalRect, color);
    }
}
