namespace Orvo.Engine;

/// <summary>
/// An object that can be made any number of times while the game runs. In data: the name of a file in
/// <c>templates/</c>, or an object's description. Paths in it that lead outside it start from the object that holds it.
/// </summary>
public sealed class Template : IReadable<Template>
{
    private readonly DataNode _description;
    private readonly DataAssetScope _assets;
    private readonly (ObjectPaths, SceneObject)? _outside;

    private Template(DataNode description, DataReader reader)
    {
        _description = description;
        _assets = reader.Assets;
        _outside = reader is { Paths: { } paths, Self: { } self } ? (paths, self) : null;

        // Building one now finds its faults, and loads its assets while nobody is waiting for a frame.
        Sample = Build(reader);
    }

    public string Name => Sample.Name;

    /// <summary>An instance that never comes to life, to read the template's settings from.</summary>
    public SceneObject Sample { get; }

    public static Template Read(DataNode node, DataReader reader)
    {
        var expander = new TemplateExpander(reader);
        return new Template(node.IsScalar ? expander.Instance(node, null) : expander.Expand(node), reader);
    }

    /// <summary>Makes the object below a parent, or at the top of the active scene, where its description puts it.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Wake(Assemble(parent));

    /// <summary>Makes the object at a world position, where it already stands when its components are created.</summary>
    public SceneObject Instantiate(Vector3 position, Transform? parent = null)
    {
        var made = Assemble(parent);
        made.Transform.Position = position;
        return Wake(made);
    }

    internal SceneObject InstantiateInactive(Transform parent)
    {
        var made = Assemble(parent);
        made.SetActive(false);
        return Wake(made);
    }

    private SceneObject Wake(SceneObject made)
    {
        _assets.EnableNew();
        made.FollowParent();
        return made;
    }

    private SceneObject Assemble(Transform? parent)
    {
        var reader = new DataReader(_assets);
        var made = Build(reader);
        reader.Finish();
        made.Transform.Link(parent, parent is null ? Scenes.Active : null);
        return made;
    }

    private SceneObject Build(DataReader reader)
    {
        var builder = new ObjectBuilder(reader);
        var made = builder.Build(_description, null);
        builder.ReadFields(new ObjectPaths([made], _outside));
        return made;
    }
}
