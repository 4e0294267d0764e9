using Orvo.Framework;

namespace Orvo.Tests.Support;

// Every gesture begins by waiting until a press would reach its target.
public sealed partial class Player
{
    private const double StrokeTime = 0.3;
    private const int SettlingFrames = 20;

    private ScriptedInput Pointer => Game.Pointer;

    public void Click(Place target) => Hold(target, 0, $"Click {target}");

    public void Hold(Place target, double seconds) => Hold(target, seconds, $"Hold {target}");

    /// <summary>
    /// Carries or slides something onto a target and lets go: onto an object as a mouse player does, with the pointer
    /// on it while the thing rides above; onto a point of the world with the thing itself there.
    /// </summary>
    public void Drag(Place thing, Place target) =>
        Gesture($"Drag {thing} to {target}", () => PressOn(thing), () => Bring(target));

    /// <summary>Presses on the first place and takes the pointer itself through the others.</summary>
    public void DragAlong(params Place[] places) =>
        Gesture(
            $"Drag along {string.Join(", ", places.AsEnumerable())}",
            () => PressOn(places[0]),
            () => Array.ForEach(places[1..], place => Stroke(place, StrokeTime))
        );

    /// <summary>Circles about an object's pivot, counter-clockwise, from its rim or from a given place on it.</summary>
    public void Turn(Place wheel, float degrees, Place? from = null, float degreesPerSecond = 180)
    {
        Gesture($"Turn {wheel} by {degrees}", Grab, () => Circle(Pivot(), degrees, degreesPerSecond));

        Vector2 Pivot() => Place.ToScreen(wheel.Object!, wheel.Object!.Transform.PositionXY);

        void Grab() =>
            PressOn(wheel, points => from?.OnScreen ?? points.MaxBy(point => Vector2.Distance(point, Pivot())));
    }

    /// <summary>Begins a gesture of the caller's own, which <see cref="Release"/> ends.</summary>
    public void Press(Place target) => Step($"Press {target}", () => PressOn(target));

    /// <summary>Moves the pointer; in no time, that takes one frame.</summary>
    public void MoveTo(Place target, double seconds = StrokeTime) =>
        Step($"Move to {target}", () => Stroke(target, seconds));

    /// <summary>Brings what is held onto a target, without letting go.</summary>
    public void CarryTo(Place target) => Step($"Carry to {target}", () => Bring(target));

    public void Release() => Step("Release", LetGo);

    private static Vector2 Locate(Place place) =>
        place.OnScreen ?? throw new InvalidOperationException($"there is no object '{place}', or more than one");

    /// <summary>How far the pointer, or the part of the held pickable that finds hotspots, is from a target, as far as it can move.</summary>
    private Vector2 GapTo(Place target, Pickable held)
    {
        if (target.Object is { } shown && held.Constraint == Constraint.None)
            return SeenAt(shown) - Pointer.Position;

        var seen = held.BoxOverlapDefinition is { } box
            ? Place.ToScreen(held.SceneObject, held.Transform.PositionXY + box.center)
            : Locate(held.SceneObject);
        var freedom = new Vector2(
            held.Constraint == Constraint.X_Locked ? 0 : 1,
            held.Constraint == Constraint.Y_Locked ? 0 : 1
        );
        return (Locate(target) - seen) * freedom;
    }

    /// <summary>Where a player sees a target: the middle of its picture, or else the point it stands on.</summary>
    private static Vector2 SeenAt(SceneObject target) =>
        target.GetComponent<SpriteRenderer>() is { Enabled: true } picture
            ? Place.ToScreen(target, picture.Bounds.Center)
            : Place.ToScreen(target, target.Transform.PositionXY);

    private void Hold(Place target, double seconds, string name) =>
        Gesture(name, () => PressOn(target), () => Game.Run(seconds));

    private void Gesture(string name, Action press, Action move) => Step(name, press + move + LetGo);

    private void PressOn(Place target, Func<IEnumerable<Vector2>, Vector2>? choose = null)
    {
        RunUntil(() => target.PressablePoints().Any(), target.Obstacle);
        Pointer.MoveTo((choose ?? Enumerable.First)(target.PressablePoints()));
        _linesAtLastPress = Game.Log.Infos.Count;
        Pointer.Press();
        Game.Step(2);
    }

    private void LetGo()
    {
        Pointer.Release();
        Game.Step(2);
    }

    private void Stroke(Place target, double seconds)
    {
        var (start, frames) = (Pointer.Position, Math.Max(1, (int)(seconds / TestGame.FrameTime)));
        for (var frame = 1; frame <= frames; frame++)
            Point(Vector2.Lerp(start, Locate(target), (float)frame / frames));
    }

    private void Bring(Place target)
    {
        if (Held() is not { DragMode: DragMode.Translation })
        {
            Stroke(target, StrokeTime);
            return;
        }

        // The pickable is still easing towards its place above the pointer, so the aim is corrected in each frame.
        for (var left = (int)(StrokeTime / TestGame.FrameTime); left > -SettlingFrames && Held() is { } held; left--)
            Point(Pointer.Position + GapTo(target, held) / Math.Max(left, 1));

        static Pickable? Held() => InteractionController.Instance?.CurrentPickable?.GetComponent<Pickable>();
    }

    private void Circle(Vector2 pivot, float degrees, float degreesPerSecond)
    {
        var (arm, frames) = (
            Pointer.Position - pivot,
            Math.Max(1, (int)(Math.Abs(degrees) / degreesPerSecond / TestGame.FrameTime))
        );
        for (var frame = 1; frame <= frames; frame++)
            Point(pivot + arm.Rotated(degrees * frame / frames));
        Game.Step(SettlingFrames);
    }

    private void Point(Vector2 position)
    {
        Pointer.MoveTo(Vector2.Clamp(position, Vector2.One, Screen.Size - new Vector2(2)));
        Game.Step();
    }
}
