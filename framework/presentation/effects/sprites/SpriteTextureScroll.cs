namespace Orvo.Framework;

/// <summary>Keeps the picture of the sprite on its object sliding round within its rectangle.</summary>
public sealed class SpriteTextureScroll : Component, ISlidesPicture
{
    /// <summary>In whole pictures a second.</summary>
    [Serialized]
    private float _speed;

    [Serialized]
    private Vector2 _direction;

    private Material _material = null!;
    private float _currentScroll;

    // Given its offset now, the sprite is drawn as it will be once it moves, and its scene's first frame rehearses that.
    protected override void OnCreate()
    {
        var sprite = Require<SpriteRenderer>();
        _material = sprite.Material?.Copy() ?? new Material();
        _material.TextureOffset = default;
        sprite.Material = _material;
    }

    protected override void OnFrame()
    {
        _currentScroll += _speed * Time.Delta;
        _material.TextureOffset = _direction.Normalized * _currentScroll;
    }
}
