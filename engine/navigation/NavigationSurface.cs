namespace Orvo.Engine;

/// <summary>A rectangle of floor about its object, less what it was built with and the obstacles that stand on it.</summary>
public sealed class NavigationSurface : Component
{
    [Serialized]
    private Vector2 _size = new(10);

    [Serialized]
    private float _agentRadius = 0.2f;

    /// <summary>A path may begin or end this far off the surface, at the nearest point on it.</summary>
    [Serialized]
    private float _reach = 0.5f;

    private NavigationSource[] _extraSources = [];
    private CornerGraph? _graph;
    private int _obstacleRevision;

    public Vector2 Size => _size;

    /// <summary>Builds it anew from its own floor and further sources.</summary>
    public void Build(IEnumerable<NavigationSource> extraSources)
    {
        _extraSources = [.. extraSources];
        _graph = Carve(Services.Get<NavigationWorld>());
    }

    internal bool FindPath(NavigationWorld world, Vector2 from, Vector2 to, List<Vector2> corners)
    {
        if (_graph is null || _obstacleRevision != world.ObstacleRevision())
            _graph = Carve(world);
        return _graph.FindPath(from, to, _reach, corners);
    }

    protected override void OnEnable() => Services.Get<NavigationWorld>().Surfaces.Add(this);

    protected override void OnDisable() => Services.Get<NavigationWorld>().Surfaces.Remove(this);

    private CornerGraph Carve(NavigationWorld world)
    {
        _obstacleRevision = world.ObstacleRevision();
        var outlines = _extraSources
            .Append(NavigationSource.Box(Transform.LocalToWorld, _size, NavigationSource.Walkable))
            .Concat(world.Obstacles.Select(obstacle => obstacle.ToSource()))
            .SelectMany(source => source.Outlines, (source, outline) => (source.Area, outline))
            .ToLookup(each => each.Area == NavigationSource.Walkable, each => each.outline);
        return new CornerGraph(new WalkableArea(outlines[true], outlines[false], _agentRadius));
    }
}
