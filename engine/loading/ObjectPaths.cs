namespace Orvo.Engine;

/// <summary>
/// Resolves the paths by which data refers to objects. <c>/A/B</c> starts at the scene's top, and a path that begins
/// with <c>.</c> or <c>..</c> at the referring object. Any other path is looked for below the referring object, then
/// below each of its parents in turn, so the nearest match wins.
/// </summary>
/// <param name="outside">Where the search goes on when the roots are a template that some object holds.</param>
internal sealed class ObjectPaths(
    IReadOnlyList<SceneObject> roots,
    (ObjectPaths Paths, SceneObject From)? outside = null
)
{
    private ILookup<string, SceneObject>? _byName;

    /// <summary>The objects at or below the roots whose paths are, or failing that end with, the given one.</summary>
    public static List<SceneObject> Search(IReadOnlyList<SceneObject> roots, string path) =>
        Closest(new ObjectPaths(roots).Matches(path.TrimStart('/')), null);

    /// <summary>Reads <c>Path</c>, or <c>Path:Which</c> with a component's type, a state machine's name or a count.</summary>
    public static object ReadReference(DataNode node, DataReader reader, Type type)
    {
        var (sceneObject, which) = ReadTarget(node, reader);
        if (type == typeof(SceneObject))
            return sceneObject;
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(sceneObject.Transform)
                ? sceneObject.Transform
                : throw node.Fault($"{sceneObject} has no rect");

        var matches = int.TryParse(which, out var nth)
            ? ComponentsOf(sceneObject, null).Where(type.IsInstanceOfType).Skip(nth - 1).ToList()
            : ComponentsOf(sceneObject, which).Where(type.IsInstanceOfType).ToList();
        if (matches.Count > 1 && which is null && type == typeof(Component))
            throw node.Fault(
                $"say which component of {sceneObject} is meant, as in '{node.Text}:{matches[0].GetType().Name}'"
            );
        return matches.FirstOrDefault() ?? throw node.Fault($"{sceneObject} has no {which ?? type.Name}");
    }

    public static (SceneObject Object, string? Which) ReadTarget(DataNode node, DataReader reader)
    {
        var parts = node.Text.Split(':', 2);
        return (reader.FindObject(node, parts[0]), parts.ElementAtOrDefault(1));
    }

    public static IEnumerable<Component> ComponentsOf(SceneObject sceneObject, string? which) =>
        sceneObject
            .GetComponents<Component>()
            .Where(component =>
                which is null || IsCalled(component.GetType(), which) || (component as StateMachine)?.Name == which
            );

    public SceneObject Resolve(string path, SceneObject from, DataNode node)
    {
        List<SceneObject> found = path switch
        {
            ['.', ..] => from.Find(path) is { } relative ? [relative] : [],
            ['/', .. var rest] =>
            [
                .. Matches(rest).Where(match => match.Start.Parent is null).Select(match => match.End),
            ],
            _ => Nearest(Matches(path), from),
        };
        return found switch
        {
            [var only] => only,
            [] when outside is var (paths, holder) => paths.Resolve(path, holder, node),
            [] => throw node.Fault($"there is no object '{path}'"),
            _ => throw node.Fault($"'{path}' could be {found[0]} or {found[1]}"),
        };
    }

    private static bool IsCalled(Type? type, string name) =>
        type is not null && (type.Name == name || IsCalled(type.BaseType, name));

    private static List<SceneObject> Nearest(List<Match> matches, SceneObject? from)
    {
        while (from is not null && !matches.Exists(match => match.Start.Transform.IsWithin(from.Transform)))
            from = from.Parent;
        return Closest(matches.FindAll(match => from is null || match.Start.Transform.IsWithin(from.Transform)), from);
    }

    // A direct child settles what would otherwise be a tie with deeper objects of its name.
    private static List<SceneObject> Closest(List<Match> matches, SceneObject? parent)
    {
        var direct = matches.FindAll(match => match.Start.Parent == parent);
        return (direct.Count > 0 ? direct : matches).ConvertAll(match => match.End);
    }

    private List<Match> Matches(string path)
    {
        _byName ??= roots.SelectMany(root => root.SelfAndDescendants()).ToLookup(sceneObject => sceneObject.Name);
        var parts = path.Split('/', 2);
        var matches = new List<Match>();
        foreach (var start in _byName[parts[0]])
        {
            if ((parts.Length == 1 ? start : start.Find(parts[1])) is { } end)
                matches.Add(new Match(start, end));
        }
        return matches;
    }

    private readonly record struct Match(SceneObject Start, SceneObject End);
}
