namespace Orvo.Engine;

/// <summary>The finish of lettering: a tint, an outline and a shadow. Lengths are in sizes of the text.</summary>
[AssetFolder("fonts/materials")]
public sealed class FontMaterial : DataAsset
{
    [Serialized]
    private Color _tint = Color.White;

    [Serialized]
    private Color _outlineColor = Color.Black;

    [Serialized]
    private float _outlineWidth;

    [Serialized]
    private Color _shadowColor = Color.Clear;

    [Serialized]
    private Vector2 _shadowOffset;

    internal Color Tint => _tint;
    internal Color OutlineColor => _outlineColor;
    internal float OutlineWidth => _outlineWidth;
    internal Color ShadowColor => _shadowColor;
    internal Vector2 ShadowOffset => _shadowOffset;
}
