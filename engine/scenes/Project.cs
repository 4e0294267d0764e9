/*
 * Holds project-wide settings in one instance shared through Services. Load fills that instance in
 * place, so until it has run, readers of Current see the field defaults.
 */
namespace Orvo.Engine;

/// <summary>What all scenes share, read from <c>project.yaml</c>.</summary>
public sealed class Project
{
    private const string FileName = "project.yaml";

    [Serialized]
    private string[] _scenes = [];

    /// <summary>
    /// A name's place is its layer index and its bit in a LayerMask: the third gives 1 &lt;&lt; 2 =
    /// 4.
    /// </summary>
    [Serialized]
    private string[] _layers = [Engine.Layers.Default];

    [Serialized]
    private string[] _sortingLayers = [Engine.SortingLayers.Default];

    [Serialized]
    private VariableSet _globals = new();

    public static Project Current => Services.Get<Project>();

    /// <summary>The scenes' names, by build index.</summary>
    public IReadOnlyList<string> Scenes => _scenes;

    internal string[] Layers => _layers;
    internal string[] SortingLayers => _sortingLayers;
    internal VariableSet Globals => _globals;

    internal static void Load()
    {
        var reader = new DataReader(new DataAssetScope());
        reader.Attempt(() => reader.Populate(Current, YamlFile.Read(FileName)));
        reader.Finish();
    }
}
