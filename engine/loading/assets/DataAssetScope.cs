/*
 * Holds one instance of each named asset per requested type, and creates unnamed ones afresh for
 * every node that writes its fields in place. Both kinds wait in a queue until EnableNew calls
 * OnEnable, which Load does itself after finishing its reader.
 */
using System.Reflection;

namespace Orvo.Engine;

/// <summary>The data assets of one scene.</summary>
internal sealed class DataAssetScope
{
    private const string DefaultFolder = "settings";

    private readonly Dictionary<(Type, string), DataAsset> _named = [];
    private readonly Queue<DataAsset> _notEnabled = [];

    public DataAsset Read(DataNode node, Type type, DataReader reader) =>
        node.IsScalar
            ? Named(node.Text, type, reader) ?? throw node.Fault($"there is no {type.Name} '{node.Text}'")
            : reader.Populate(Create(type, node), node);

    public DataAsset? Load(string name, Type type)
    {
        var reader = new DataReader(this);
        var asset = Named(name, type, reader);
        reader.Finish();
        EnableNew();
        return asset;
    }

    public void EnableNew()
    {
        // Takes one asset at a time, so those queued by a running OnEnable are enabled too.
        while (_notEnabled.TryDequeue(out var asset))
            asset.OnEnable();
    }

    private DataAsset? Named(string name, Type type, DataReader reader)
    {
        if (_named.TryGetValue((type, name), out var known))
            return known;

        var folder = type.GetCustomAttribute<AssetFolderAttribute>()?.Folder ?? DefaultFolder;
        if (Content.Locate(folder, name, ".yaml") is not { } path)
            return null;

        var fields = YamlFile.Read(path);
        // Stored before its fields are read, so an asset that refers back to itself, directly or
        // through another, finds this instance instead of recursing without end.
        var asset = _named[(type, name)] = Create(type, fields);
        asset.Name = name;
        return reader.At(null, null).Populate(asset, fields);
    }

    private DataAsset Create(Type type, DataNode fields)
    {
        var asset = (DataAsset)Activator.CreateInstance(TypeCatalog.KindFor(type, fields))!;
        _notEnabled.Enqueue(asset);
        return asset;
    }
}
