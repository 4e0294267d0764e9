namespace Orvo.Framework;

/// <summary>Keeps the picture of the sprite on its object sliding round within its rectangle.</summary>
public sealed class SpriteTextureScroll : Component
{
    /// <summary>In whole pictures a second.</summary>
    [Serialized]
    private float _speed;

    [Serialized]
    private Vector2 _direction;

    private Material _material = null!;
    private float _currentScroll;

    protected override void OnStart()
    {
        var sprite = Require<SpriteRenderer>();
        _material = sprite.Material = sprite.Material?.Copy() ?? new Material();
    }

    protected override void OnFrame()
    {
        _currentScroll += _speed * Time.Delta;
        _material.TextureOffset = _direction.Normalized * _currentScroll;
    }
}
