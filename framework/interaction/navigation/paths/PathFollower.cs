namespace Orvo.Framework;

/// <summary>Follows paths over the walkable surface, and eases from one into the next when the way is planned anew.</summary>
public sealed class PathFollower
{
    private const int MostCorners = 50;
    private const float ArrivalDistance = 0.0001f;

    // A blend slower than this would carry the walker along the old line for a minute or more: it switches at once.
    private const float SlowestBlend = 0.01f;

    private readonly PathInterpolator _interpolator = new();
    private readonly List<Vector2> _corners = [];
    private readonly Vector3[] _pathArray = new Vector3[MostCorners];
    private Vector3 _previousMovementOrigin;
    private Vector3 _previousMovementDirection;
    private float _pathSwitchInterpolationTime = float.PositiveInfinity;

    public double LastPlanTime { get; private set; } = double.NegativeInfinity;
    public bool HasPath => _interpolator.valid;
    public bool IsAtEnd => RemainingDistance < ArrivalDistance;
    public Vector3 EndPoint => _interpolator.endPoint;

    /// <summary>The direction of travel at length 1, or zero.</summary>
    public Vector3 Tangent => HasPath ? _interpolator.tangent.Normalized : Vector3.Zero;

    /// <summary>Infinite while there is no path.</summary>
    public float RemainingDistance
    {
        get => Math.Max(_interpolator.remainingDistance, 0);
        set => _interpolator.remainingDistance = Math.Max(value, 0);
    }

    /// <summary>Plans a way. When there is none, the present path stays.</summary>
    /// <param name="blendSpeed">One over the time that easing into the new path takes; 0 switches at once.</param>
    public bool Plan(Vector3 position, Vector3 destination, float speed, float blendSpeed)
    {
        LastPlanTime = Time.Now;
        if (!Navigation.FindPath(position.XY, destination.XY, _corners))
            return false;

        var oldTangent = Tangent;
        RememberMovement(blends: blendSpeed > SlowestBlend);
        TakeCorners(position);
        _interpolator.MoveToClosestPoint(position);

        // While it turns round it is still carried the old way, which the new path must wait for.
        if (blendSpeed > SlowestBlend)
            _interpolator.distance -= Math.Max(-Vector3.Dot(oldTangent, Tangent), 0) * speed / blendSpeed;
        return true;
    }

    /// <summary>The position after some more time on the path, its end once it is there; without one, the position given.</summary>
    public Vector3 Advance(Vector3 position, float speed, float deltaTime, float blendSpeed)
    {
        if (!HasPath)
            return position;

        _interpolator.distance += speed * deltaTime;
        _pathSwitchInterpolationTime += deltaTime;
        var blend = _pathSwitchInterpolationTime * blendSpeed;

        // A blend may still be under way when the path runs out: the walker arrives where it says it does.
        if (blend is not < 1 || IsAtEnd)
            return _interpolator.position;

        var carried = Math.Min(_previousMovementDirection.Length(), _pathSwitchInterpolationTime * speed);
        return Vector3.Lerp(
            _previousMovementOrigin + _previousMovementDirection.Normalized * carried,
            _interpolator.position,
            blend
        );
    }

    public void Clear() => _interpolator.SetPath(null, 0);

    private void RememberMovement(bool blends)
    {
        _pathSwitchInterpolationTime = float.PositiveInfinity;
        if (blends && HasPath && !IsAtEnd)
            (_previousMovementOrigin, _previousMovementDirection, _pathSwitchInterpolationTime) = (
                _interpolator.position,
                Tangent * RemainingDistance,
                0
            );
    }

    private void TakeCorners(Vector3 position)
    {
        if (_corners.Count == 1)
            _corners.Add(position.XY);

        var count = Math.Min(_corners.Count, MostCorners);
        for (var i = 0; i < count; i++)
            _pathArray[i] = _corners[i].WithZ(0);
        _interpolator.SetPath(_pathArray, count);
    }
}
