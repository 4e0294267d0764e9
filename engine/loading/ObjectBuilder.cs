/*
 * Builds a tree of scene objects in two passes that share one list of components still to be read.
 * Build recurses through the description, placing each object and attaching its components with
 * their fields unset; ReadFields then fills them in. It has to run after all building, since
 * fields may refer by path to objects anywhere in the tree. Most steps run inside the reader's
 * Attempt, so a content fault is noted and the rest goes on.
 */
namespace Orvo.Engine;

/// <summary>Makes objects from their descriptions: first all objects and components, then their fields.</summary>
internal sealed class ObjectBuilder(DataReader reader)
{
    private readonly List<(Component Component, DataNode Fields)> _unread = [];

    /// <summary>Makes an object and all below it from a description whose templates are already expanded.</summary>
    public SceneObject Build(DataNode node, SceneObject? parent)
    {
        reader.Attempt(() =>
            node.AllowOnly(
                "name",
                "active",
                "tag",
                "layer",
                "position",
                "rotation",
                "scale",
                "rect",
                "components",
                "children"
            )
        );

        // Types are looked up before the object is made, because NeedsRect on one of them can
        // decide which transform the constructor is asked for. A rect parent also passes the need
        // down to its whole subtree.
        var components = ComponentsOf(node);
        var hasRect =
            node["rect"] is not null
            || parent?.Transform is RectTransform
            || components.Exists(entry => NeedsRectAttribute.IsOn(entry.Type));
        // A fault thrown here leaves Build. For a child, the Attempt around the recursive call
        // notes it and that child's subtree is lost; for the outermost object it reaches the
        // caller.
        var sceneObject = new SceneObject(node.Required("name").Text, hasRect, node["active"]?.AsBool() ?? true);
        // Linking comes before Place, which takes a missing layer from the parent.
        sceneObject.Transform.Link(parent?.Transform, null);
        reader.Attempt(() => Place(sceneObject, node));

        foreach (var (type, fields) in components)
        {
            var component = (Component)Activator.CreateInstance(type)!;
            sceneObject.Attach(component);
            _unread.Add((component, fields));
        }

        foreach (var child in node["children"]?.Items ?? [])
            reader.Attempt(() => Build(child, sceneObject));
        return sceneObject;
    }

    /// <summary>Sets the fields of everything built so far; state machines come first, for their variables.</summary>
    public void ReadFields(ObjectPaths paths)
    {
        // False sorts before true, so state machines lead; the sort is stable, so the others keep
        // the order they were built in.
        foreach (var (component, fields) in _unread.OrderBy(entry => entry.Component is not StateMachine))
            reader.Attempt(() => reader.At(component.SceneObject, paths).Populate(component, fields));
    }

    private List<(Type Type, DataNode Fields)> ComponentsOf(DataNode node)
    {
        var components = new List<(Type, DataNode)>();
        foreach (var item in node["components"]?.Items ?? [])
        {
            // One Attempt per item, so a component that cannot be read is left out and its
            // neighbours remain.
            reader.Attempt(() =>
            {
                var (name, fields) = item.AsNamed();
                components.Add((TypeCatalog.Find<Component>(name, "component"), fields));
            });
        }
        return components;
    }

    /// <summary>
    /// Runs under a single Attempt, so a fault in one value skips those after it: a bad position
    /// leaves rotation, scale and rect unread.
    /// </summary>
    private void Place(SceneObject sceneObject, DataNode node)
    {
        sceneObject.Tag = node["tag"]?.Text ?? SceneObject.Untagged;
        sceneObject.Layer = node["layer"] is { } layer ? Layers.Read(layer) : sceneObject.Parent?.Layer ?? 0;

        var transform = sceneObject.Transform;
        var position = node["position"] is { } given ? reader.Read<Vector3>(given) : Vector3.Zero;
        transform.LocalPosition = position;
        transform.LocalRotation = node["rotation"]?.AsFloat() ?? 0;
        transform.LocalScale = node["scale"] is { } scale ? ValueReaders.ReadVector(scale, defaultZ: 1) : Vector3.One;
        if (transform is not RectTransform rect)
            return;

        rect.AnchoredPosition = position.XY;
        if (node["rect"] is { } shape)
            Shape(rect, shape);
    }

    private void Shape(RectTransform rect, DataNode node)
    {
        if (node is { IsScalar: true, Text: "stretch" })
        {
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            return;
        }

        node.AllowOnly("size", "pivot", "anchor", "anchorMin", "anchorMax");
        rect.SizeDelta = Vector("size") ?? rect.SizeDelta;
        rect.Pivot = Vector("pivot") ?? rect.Pivot;
        // The specific key beats the shared one: anchor (0.5, 0.5) with anchorMax (1, 0.5) gives a
        // minimum of (0.5, 0.5) and a maximum of (1, 0.5).
        rect.AnchorMin = Vector("anchorMin") ?? Vector("anchor") ?? rect.AnchorMin;
        rect.AnchorMax = Vector("anchorMax") ?? Vector("anchor") ?? rect.AnchorMax;

        Vector2? Vector(string key) => node[key] is { } value ? reader.Read<Vector2>(value) : null;
    }
}
