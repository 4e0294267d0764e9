/*
 * Builds tweens from a getter and a setter, mostly through Tween.To. The getter is read when a
 * tween begins, after any delay, and the setter then writes at each step. Starting one does not
 * end an earlier tween of the same property; both go on writing it. TurnTo shifts its start by
 * whole turns to lie nearest the end: from 350 to 10 it runs from -10 to 10.
 */
namespace Orvo.Engine;

/// <summary>Tweens of a transform, which owns them.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public ValueTween<Vector3> MoveTo(Vector3 end, Pace pace) =>
            Tween.To(transform, () => transform.Position, value => transform.Position = value, end, pace);

        /// <summary>Moves it in the plane and leaves its z alone.</summary>
        public ValueTween<Vector2> MoveTo(Vector2 end, Pace pace) =>
            Tween.To(transform, () => transform.PositionXY, value => transform.PositionXY = value, end, pace);

        // The setter reads the position anew at each step and replaces only X, so another tween
        // can move Y at the same time.
        public ValueTween<float> MoveXTo(float end, Pace pace) =>
            Tween.To(
                transform,
                () => transform.Position.X,
                x => transform.Position = transform.Position with { X = x },
                end,
                pace
            );

        public ValueTween<float> MoveYTo(float end, Pace pace) =>
            Tween.To(
                transform,
                () => transform.Position.Y,
                y => transform.Position = transform.Position with { Y = y },
                end,
                pace
            );

        // With a Pace.Speed the distance is measured in local units, not world units.
        public ValueTween<Vector3> MoveLocalTo(Vector3 end, Pace pace) =>
            Tween.To(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, pace);

        public ValueTween<float> MoveLocalYTo(float end, Pace pace) =>
            Tween.To(
                transform,
                () => transform.LocalPosition.Y,
                y => transform.LocalPosition = transform.LocalPosition with { Y = y },
                end,
                pace
            );

        // The points are copied into an array here, so changing the caller's collection later does
        // not alter the path.
        public PathTween MoveAlong(IEnumerable<Vector3> points, Pace pace, PathShape shape = PathShape.Straight) =>
            new(transform, [.. points], pace, shape);

        public ValueTween<Vector3> ScaleTo(Vector3 end, Pace pace) =>
            Tween.To(transform, () => transform.LocalScale, value => transform.LocalScale = value, end, pace);

        // A speed applies to the distance between the vectors: going from 1 to 2 on all axes
        // covers about 1.73 units, not 1.
        public ValueTween<Vector3> ScaleTo(float end, Pace pace) => transform.ScaleTo(new Vector3(end), pace);

        /// <summary>Turns it to a local angle the short way round.</summary>
        public ValueTween<float> TurnTo(float end, Pace pace) =>
            Tween.To(
                transform,
                () => end + MathF.IEEERemainder(transform.LocalRotation - end, 360),
                angle => transform.LocalRotation = angle,
                end,
                pace
            );
    }

    public static ValueTween<Vector2> MoveAnchoredTo(this RectTransform rect, Vector2 end, Pace pace) =>
        Tween.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, pace);
}
