/*
 * Moves its own transform in an endless loop: a random rest, a random point in the camera's view,
 * an eased drift there. OnStart measures the range that the picks need, so a Resume before it
 * starts nothing. Suspend stops both the loop and the tween under way; Resume begins again with a
 * rest.
 */
namespace Orvo.Pell;

/// <summary>The laser dot's wandering: it rests, then drifts to some other point of the view.</summary>
public sealed class RedDotMover : Component
{
    private const int MostPicks = 3;

    [Serialized]
    private Camera _camera = null!;

    [Serialized]
    private Vector2 _borders;

    [Serialized]
    private float _minMoveDistance = 3;

    [Serialized]
    private float _minWait;

    [Serialized]
    private float _maxWait;

    [Serialized]
    private float _speed;

    private Vector2 _range;
    private Routine? _moveCoroutine;
    private Tween? _moveTweener;
    private bool _isInitialized;

    public void Suspend()
    {
        _moveCoroutine?.Stop();
        _moveTweener?.Kill();
    }

    public void Resume()
    {
        // Ends the old loop first; otherwise OnEnable and OnStart could leave two of them moving
        // one transform.
        Suspend();
        if (_isInitialized && SceneObject.IsActive)
            _moveCoroutine = StartRoutine(MoveCoroutine());
    }

    protected override void OnEnable() => Resume();

    protected override void OnStart()
    {
        // Half the view, less the borders: size 5, aspect 1.6 and borders (1, 1) give (7, 4).
        _range = _camera.OrthographicSize * new Vector2(_camera.Aspect, 1) - _borders;
        _isInitialized = true;
        Resume();
    }

    protected override void OnDisable() => Suspend();

    private IEnumerable<Wait> MoveCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(Chance.Range(_minWait, Math.Max(_minWait, _maxWait)));
            var destination = PickDestination().WithZ(Transform.LocalPosition.Z);
            _moveTweener = Transform.MoveLocalTo(destination, Pace.Speed(_speed)).Eased(Ease.OutSine);
            yield return _moveTweener;
        }
    }

    private Vector2 PickDestination()
    {
        for (var pick = 1; ; pick++)
        {
            var destination = new Vector2(Chance.Range(-_range.X, _range.X), Chance.Range(-_range.Y, _range.Y));
            var sqrDistance = Vector2.DistanceSquared(destination, Transform.LocalPosition.XY);
            // Two picks may be refused as too near; the third is taken at whatever distance, so a
            // small range cannot trap the loop.
            if (pick < MostPicks && sqrDistance < _minMoveDistance * _minMoveDistance)
                continue;
            Log.Info(FormattableString.Invariant($"Distance :{sqrDistance}"));
            return destination;
        }
    }
}
