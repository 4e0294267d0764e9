namespace Orvo.Framework;

/// <summary>Points to pass through, as they stood at the start. A node's <see cref="DummyPos"/> gives it a hook.</summary>
public sealed class NodesPath : Component
{
    [Serialized]
    private List<Transform> _pathNodes = [];

    [Serialized]
    private bool _looped;

    [Serialized]
    private Hook _endOfPathEvent = new();

    private Vector3[]? _nodesArray;

    public bool Looped => _looped;
    public Hook EndOfPathEvent => _endOfPathEvent;

    /// <summary>A looped path ends with its first node once more.</summary>
    public Vector3[] Nodes => _nodesArray ??= Positions();

    public Hook?[] Events => field ??= [.. Route.Select(node => node.SceneObject.GetComponent<DummyPos>()?.Event)];

    private IEnumerable<Transform> Route => _pathNodes.Concat(_pathNodes.Take(_looped ? 1 : 0));

    protected override void OnStart() => _nodesArray ??= Positions();

    private Vector3[] Positions() => [.. Route.Select(node => node.Position)];
}
