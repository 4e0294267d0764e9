namespace Orvo.Engine;

/// <summary>
/// A sprite stretched over a rectangle, in nine slices if the sprite has borders; without a sprite, a plain colour.
/// Where data gives the rectangle no size, it takes the sprite's.
/// </summary>
[NeedsRect]
public sealed class Image : Graphic, IFinishesReading
{
    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private float _fillAmount = 1;

    [Serialized]
    private FillDirection _fillDirection;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>The share of the image that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Maths.Clamp01(value);
    }

    /// <summary>The pointer passes through where the sprite is more transparent than this.</summary>
    public float MinHitAlpha { get; set; }

    /// <summary>What a control shows in place of the sprite to show its state.</summary>
    internal Sprite? StateSprite { get; set; }

    private float UnitsPerPixel => Canvas is null ? 1 / Sprite.PixelsPerUnit : 1;

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        var rect = RectTransform;
        if (_sprite is not null && rect.SizeDelta == Vector2.Zero && rect.AnchorMin == rect.AnchorMax)
            rect.SizeDelta = _sprite.PixelSize * UnitsPerPixel;
    }

    internal override void Paint(Painter painter, Color color)
    {
        var rect = LocalRect;
        painter.Canvas.Save();
        if (_fillAmount < 1)
            painter.Canvas.ClipRect(FilledPart(rect).ToSkia());

        if ((StateSprite ?? _sprite) is not { } sprite)
            painter.Fill(rect, color);
        else if (sprite.Slice == default)
            painter.DrawSprite(sprite, rect, color);
        else
            painter.DrawSliced(sprite, rect, color, UnitsPerPixel);
        painter.Canvas.Restore();
    }

    internal override bool Covers(Vector2 localPoint) =>
        base.Covers(localPoint)
        && (
            MinHitAlpha <= 0
            || _sprite is null
            || _sprite.AlphaAt((localPoint - LocalRect.Min) / LocalRect.Size) >= MinHitAlpha
        );

    private Rect FilledPart(Rect rect)
    {
        var size =
            rect.Size
            * (
                _fillDirection is FillDirection.Right or FillDirection.Left
                    ? new Vector2(_fillAmount, 1)
                    : new Vector2(1, _fillAmount)
            );
        return new Rect(_fillDirection is FillDirection.Right or FillDirection.Up ? rect.Min : rect.Max - size, size);
    }
}
