namespace Orvo.Engine;

/// <summary>What a cell of a tilemap holds.</summary>
[AssetFolder("tiles")]
public class Tile : DataAsset
{
    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private bool _solid;

    public Sprite? Sprite => _sprite;

    /// <summary>Whether walkers must go round it.</summary>
    public bool IsSolid => _solid;
}
