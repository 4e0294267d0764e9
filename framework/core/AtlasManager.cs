namespace Orvo.Framework;

/// <summary>The sprites that a checkpoint of this scene may name.</summary>
public sealed class AtlasManager : Singleton<AtlasManager>
{
    [Serialized]
    private List<Sprite?> _tileSprites = [];

    private readonly Dictionary<string, Sprite> _collection = [];

    public Sprite? GetSprite(string name) => _collection.GetValueOrDefault(name);

    protected override void OnCreate()
    {
        foreach (var sprite in _tileSprites.OfType<Sprite>())
            _collection[sprite.Name] = sprite;
    }
}
