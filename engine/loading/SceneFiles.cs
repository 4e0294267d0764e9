namespace Orvo.Engine;

/// <summary>Builds scenes from <c>scenes/Name.yaml</c>, or from all the files in <c>scenes/Name/</c>.</summary>
public static class SceneFiles
{
    private const string Folder = "scenes";

    /// <summary>The names of all scenes in the content, listed in the project or not.</summary>
    public static IEnumerable<string> Names =>
        Content.List(Folder).Select(path => Path.GetFileNameWithoutExtension(path.Split('/')[1])).Distinct();

    /// <summary>Builds a scene without opening it, and also asks its components, actions and field rules for faults.</summary>
    /// <exception cref="ContentException">Anything is wrong with it.</exception>
    public static Scene Check(string name) => Build(name, isChecking: true);

    // A scene's name is a plain name: a path into a scene's folder names one of its parts, not a scene.
    internal static bool Exists(string? name) =>
        !string.IsNullOrEmpty(name) && !name.Contains('/') && FilesOf(name).Count > 0;

    internal static Scene Build(string name, bool isChecking = false)
    {
        if (!Exists(name))
            throw new ContentException([$"content/{Folder}: there is no scene '{name}'"]);

        var scene = new Scene(name, Project.Current.Scenes.ToList().IndexOf(name));
        var reader = new DataReader(scene.DataAssets, isChecking);
        var builder = new ObjectBuilder(reader);
        foreach (var root in ReadRoots(name, reader))
            reader.Attempt(() => builder.Build(root, null).Transform.Link(null, scene));
        builder.ReadFields(new ObjectPaths(scene.Roots));
        reader.Finish();
        return scene;
    }

    private static List<string> FilesOf(string name) =>
        Content.Locate(Folder, name, ".yaml") is { } file ? [file]
        : name.Length == 0 ? []
        : [.. Content.List($"{Folder}/{name}").Where(path => path.EndsWith(".yaml", StringComparison.Ordinal))];

    // Each file adds to the objects that earlier files gave the same names.
    private static List<DataNode> ReadRoots(string name, DataReader reader)
    {
        var expander = new TemplateExpander(reader);
        var roots = new List<DataNode>();
        foreach (var file in FilesOf(name))
            reader.Attempt(() => roots = ObjectMerger.MergeObjects(roots, expander.ExpandAll(YamlFile.Read(file))));
        return roots;
    }
}
