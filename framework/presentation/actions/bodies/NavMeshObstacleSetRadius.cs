namespace Orvo.Engine.Actions;

/// <summary>Sets the radius of a navigation obstacle.</summary>
public sealed class NavMeshObstacleSetRadius : InstantAction
{
    [Serialized]
    private Var<NavigationObstacle?> _navMeshObstacle = null!;

    [Serialized]
    private Var<float> _radius = 0f;

    protected override void Run() => _navMeshObstacle.Value?.Radius = _radius.Value;
}
