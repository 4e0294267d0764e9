namespace Orvo.Engine;

/// <summary>The running surfaces and obstacles.</summary>
internal sealed class NavigationWorld
{
    private readonly List<NavigationObstacle> _obstacles = [];
    private int _revision;

    public List<NavigationSurface> Surfaces { get; } = [];
    public IEnumerable<NavigationObstacle> Obstacles => _obstacles;

    public void Add(NavigationObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        _revision++;
    }

    public void Remove(NavigationObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        _revision++;
    }

    /// <summary>A number that changes whenever an obstacle has come, gone, moved or been resized.</summary>
    public int ObstacleRevision()
    {
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.HasChanged())
                _revision++;
        }
        return _revision;
    }
}
