namespace Orvo.Framework;

/// <summary>Keeps a character's sprite mask in the shape of its current sprite, to cut it out of the tiles above it.</summary>
public sealed class AgentTilemapMask : Component
{
    private SpriteMask _mask = null!;
    private SpriteRenderer _renderer = null!;

    protected override void OnCreate() => (_mask, _renderer) = (Require<SpriteMask>(), Require<SpriteRenderer>());

    protected override void OnFrame() => _mask.Sprite = _renderer.Sprite;
}
