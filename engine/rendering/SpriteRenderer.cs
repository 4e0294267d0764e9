/*
 * Draws one sprite stretched, sliced or tiled over a rectangle placed by its pivot. Draw works out
 * the colours from the tint, the material and ColorEffect, while Rehearse is handed them; both end
 * in the private Draw, which picks the painting method. Area is the rectangle before flipping, and
 * LocalBounds is the same rectangle after it.
 */
namespace Orvo.Engine;

/// <summary>Draws a sprite with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private bool _flipX;

    [Serialized]
    private bool _flipY;

    [Serialized]
    private DrawMode _drawMode;

    [Serialized]
    private Vector2? _size;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color.A = value;
    }

    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    /// <summary>The size that it fills, in local units: the sprite's own until another is given.</summary>
    public Vector2 Size
    {
        get => _size ?? _sprite?.Size ?? default;
        set => _size = value;
    }

    internal SpriteColorEffect? ColorEffect { get; set; }

    /// <summary>
    /// Flipping mirrors about the pivot, not the middle: with pivot (0, 0) and size (2, 1), FlipX
    /// moves the centre from (1, 0.5) to (-1, 0.5).
    /// </summary>
    internal override Rect LocalBounds => Rect.Around(Area.Center * Flip, Area.Size);

    private Rect Area => _sprite is null ? default : new Rect(-_sprite.Pivot * Size, Size);
    private Vector2 Flip => new(_flipX ? -1 : 1, _flipY ? -1 : 1);

    public ValueTween<float> FadeTo(float alpha, Pace pace) =>
        Tween.To(this, () => Alpha, value => Alpha = value, alpha, pace);

    public ValueTween<Color> TintTo(Color color, Pace pace) =>
        Tween.To(this, () => Color, value => Color = value, color, pace);

    internal override void Draw(Painter painter)
    {
        // The effect receives colours already multiplied by the material, so the order matters.
        var colors = Material?.Recolour(_color) ?? _color;
        colors = ColorEffect?.Recolour(colors) ?? colors;
        if (colors.Tint.A > 0)
            Draw(painter, colors);
    }

    internal override IReadOnlyList<RehearsedWay> WaysToRehearse => RehearsedWay.Any;

    /// <summary>
    /// Skips the renderer's own colour, so a sprite that is now fully transparent is still
    /// rehearsed.
    /// </summary>
    internal override void Rehearse(Painter painter, Recolouring colors) =>
        Draw(painter, colors, slides: GetComponent<ISlidesPicture>() is not null);

    private void Draw(Painter painter, Recolouring colors, bool slides = false)
    {
        if (_sprite is null || Size is not { X: > 0, Y: > 0 })
            return;

        painter.Canvas.Scale(Flip.X, Flip.Y);
        // Sliced is tested first, so a material's offset has no effect on it.
        if (_drawMode == DrawMode.Sliced)
            painter.DrawSliced(_sprite, Area, colors, 1 / Sprite.PixelsPerUnit);
        else if (_drawMode == DrawMode.Tiled || slides || Material is { Slides: true })
        {
            // Tiled repeats the sprite at its own size; a sliding picture uses one tile as large
            // as the area, so it stays stretched and only wraps.
            var tile = _drawMode == DrawMode.Tiled ? _sprite.Size : Size;
            painter.DrawTiled(_sprite, Area, colors, tile, Material?.TextureOffset ?? default);
        }
        else
            painter.DrawSprite(_sprite, Area, colors);
    }
}
