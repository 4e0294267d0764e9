/*
 * Flattens a path into a chain of straight pieces when the tween begins, then looks up the eased
 * distance on it at each step. Measure fills the chain and the running distances, which Show
 * searches for the piece it is on. Show and WrapAround both report points through Reach, whose
 * counter lets a long step report all the points it passed.
 */
namespace Orvo.Engine;

/// <summary>Moves a transform from where it stands through a list of world points, evenly by distance.</summary>
public sealed class PathTween : Tween
{
    private const int PiecesPerCurve = 10;

    private readonly Transform _transform;
    private readonly Vector3[] _points;
    private readonly Pace _pace;
    private readonly int _piecesPerLeg;
    private Vector3[] _line = [];
    private float[] _distances = [];
    private Action<int>? _onPoint;
    private int _pointsReached;

    internal PathTween(Transform transform, Vector3[] points, Pace pace, PathShape shape)
        : base(transform) =>
        (_transform, _points, _pace, _piecesPerLeg) = (
            transform,
            points,
            pace,
            shape == PathShape.Curved ? PiecesPerCurve : 1
        );

    /// <summary>Calls back with the index of each point as it is reached, in every loop.</summary>
    public PathTween OnPoint(Action<int> callback)
    {
        _onPoint += callback;
        return this;
    }

    private protected override void Measure()
    {
        Vector3[] knots = [_transform.Position, .. _points];
        // Two curved points give 2 * 10 + 1 = 21 entries; the last, i = 20, is leg 2 at t 0, the
        // final point itself.
        _line = new Vector3[_points.Length * _piecesPerLeg + 1];
        _distances = new float[_line.Length];
        for (var i = 0; i < _line.Length; i++)
        {
            _line[i] = OnCurve(knots, i / _piecesPerLeg, (float)(i % _piecesPerLeg) / _piecesPerLeg);
            _distances[i] = i == 0 ? 0 : _distances[i - 1] + Vector3.Distance(_line[i - 1], _line[i]);
        }
        Duration = _pace.SecondsFor(_distances[^1]);
    }

    private protected override void Show(float progress)
    {
        // An ease such as InBack leaves the range from 0 to 1, but the line has nothing beyond its
        // ends.
        var distance = Maths.Clamp01(EasedShare(progress)) * _distances[^1];
        var piece = 0;
        while (piece < _line.Length - 1 && _distances[piece + 1] <= distance)
            piece++;

        var next = Math.Min(piece + 1, _line.Length - 1);
        var share = Maths.Progress(distance - _distances[piece], _distances[next] - _distances[piece]);
        _transform.Position = Vector3.Lerp(_line[piece], _line[next], share);
        Reach(piece / _piecesPerLeg);
    }

    private protected override void WrapAround()
    {
        // A long step can enter the next loop without showing the end of this one, so the
        // remaining points are reported before the count restarts.
        Reach(_points.Length);
        _pointsReached = 0;
    }

    // A cubic that leaves each knot in the direction from the knot before to the knot after.
    private static Vector3 OnCurve(Vector3[] knots, int leg, float t)
    {
        // Clamping repeats the first and last knots where a neighbour is lacking. A straight path
        // has one piece a leg, so t is 0 and the result is the knot.
        var (before, from, to, after) = (Knot(leg - 1), Knot(leg), Knot(leg + 1), Knot(leg + 2));
        var bend = t * (1 - t) * ((to - before) * (1 - t) - (after - from) * t) / 2;
        return Vector3.Lerp(from, to, t * t * (3 - 2 * t)) + bend;

        Vector3 Knot(int index) => knots[Math.Clamp(index, 0, knots.Length - 1)];
    }

    private void Reach(int count)
    {
        // Moving backwards lowers the count, so those points are reported again on the way
        // forwards.
        _pointsReached = Math.Min(_pointsReached, count);
        while (_pointsReached < count && IsAlive)
        {
            // Counted before the call, so a callback that moves this tween on does not get the
            // same index twice.
            var index = _pointsReached++;
            _onPoint?.Invoke(index);
        }
    }
}
