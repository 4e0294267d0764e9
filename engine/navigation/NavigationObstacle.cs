namespace Orvo.Engine;

/// <summary>A disc, or with a size a box, that paths go round for as long as it is enabled. It may move.</summary>
public sealed class NavigationObstacle : Component
{
    [Serialized]
    private float _radius = 0.5f;

    [Serialized]
    private Vector2? _size;

    private (int Pose, float Radius) _lastSeen;

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    internal NavigationSource ToSource() =>
        _size is { } size
            ? NavigationSource.Box(Transform.LocalToWorld, size, NavigationSource.NotWalkable)
            : NavigationSource.Sphere(Transform.LocalToWorld, 2 * _radius, NavigationSource.NotWalkable);

    /// <summary>Whether it has moved or been resized since this was last asked.</summary>
    internal bool HasChanged()
    {
        (var before, _lastSeen) = (_lastSeen, (Transform.Version, _radius));
        return before != _lastSeen;
    }

    protected override void OnEnable() => Services.Get<NavigationWorld>().Add(this);

    protected override void OnDisable() => Services.Get<NavigationWorld>().Remove(this);
}
