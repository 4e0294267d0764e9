/*
 * Turns an object, a path or a world point into screen positions for the player's gestures. An
 * object is looked up again at each use, so a place can be made before its object exists. Player
 * waits until PressablePoints yields a position, and reports Obstacle when that takes too long.
 * For objects, the points are tested by asking HitAt what a press there would land on.
 */
using Orvo.Framework;

namespace Orvo.Tests.Support;

/// <summary>Somewhere to point at: an object, the path of one, or a point of the main camera's world.</summary>
public sealed class Place
{
    private readonly string _name;
    /// <summary>
    /// Null marks a bare world point; only then does _point count.
    /// </summary>
    private readonly Func<SceneObject?>? _find;
    private readonly Vector2 _point;

    private Place(string name, Func<SceneObject?>? find, Vector2 point = default) =>
        (_name, _find, _point) = (name, find, point);

    public SceneObject? Object => _find?.Invoke();

    /// <summary>Where its middle is seen; null while there is no such object.</summary>
    public Vector2? OnScreen =>
        _find is null ? Camera.Main?.WorldToScreen(_point)
        : Object is { } target ? ToScreen(target, AreaOf(target).Center)
        : null;

    public static implicit operator Place(string path) => new(path, () => Scenes.Find(path));

    public static implicit operator Place(SceneObject target) => new(target.Name, () => target.OrNull());

    public static implicit operator Place(Vector2 point) => new(point.ToString("0.##"), null, point);

    public static implicit operator Place((float X, float Y) point) => new Vector2(point.X, point.Y);

    /// <summary>Where a point near an object is seen, through the camera or the canvas that shows that object.</summary>
    public static Vector2 ToScreen(SceneObject shown, Vector2 point)
    {
        // A collider at or below the object rules the canvas out, so such an object is placed
        // through a camera.
        if (shown.FindBelow<Collider2D>() is null && shown.FindAbove<Canvas>() is { } canvas)
            return canvas.ToScreen(point);

        var layer = (shown.FindBelow<Collider2D>()?.SceneObject ?? shown).Layer;
        // The first camera that covers the layer and has the point inside its pixel rectangle is
        // used, or else the main one.
        var camera = InteractionController
            .Instance?.Cameras.Where(data => data.camera is not null && data.allLayers.Contains(layer))
            .Select(data => data.camera!)
            .FirstOrDefault(each => each.PixelRect.Contains(each.WorldToScreen(point)));
        return (camera ?? Camera.Main!).WorldToScreen(point);
    }

    /// <summary>The screen positions at which a press would reach it right now, from its middle outwards.</summary>
    public IEnumerable<Vector2> PressablePoints()
    {
        // A bare point has no object to hit, so being on screen while input is open is enough.
        if (_find is null)
            return OnScreen is { } point && IsOnScreen(point) && Player.HasInput ? [point] : [];
        if (Object is not { IsActive: true } target)
            return [];

        var area = AreaOf(target);
        // Five shares on each axis give 25 candidates. The middle (0.5, 0.5) comes first, then
        // those 0.2 away, such as (0.3, 0.5); in an area 20 wide from x = 10, share 0.3 is x = 16.
        float[] shares = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];
        return shares
            .SelectMany(_ => shares, (x, y) => new Vector2(x, y))
            .OrderBy(share => Vector2.Distance(share, new(0.5f)))
            .Select(share => ToScreen(target, area.Min + area.Size * share))
            .Where(point => IsOnScreen(point) && Reaches(point, target));
    }

    /// <summary>Why it cannot be pressed, for the message of a step that has timed out.</summary>
    public string Obstacle() =>
        OnScreen is not { } point ? "there is no such object, or more than one"
        : Object is { IsActive: false } ? "it is inactive"
        : !IsOnScreen(point) ? "it is off screen"
        : !Player.HasInput ? "the player has no input"
        : HitAt(point) is { } hit ? $"a press there lands on {hit}, which is something else or is disabled"
        : "a press there finds nothing: it needs a collider on a layer that the pointer sees";

    public override string ToString() => _name;

    private static bool IsOnScreen(Vector2 point) =>
        new Rect(Vector2.One, Screen.Size - new Vector2(2)).Contains(point);

    /// <summary>
    /// The last resort is an area without size, where all candidates fall on the pivot.
    /// </summary>
    private static Rect AreaOf(SceneObject target) =>
        target.FindBelow<Collider2D>()?.Whole.Bounds
        ?? (target.Transform as RectTransform)?.Rect.Transformed(target.Transform.LocalToWorld)
        ?? target.GetComponent<Renderer>()?.Bounds
        ?? new Rect(target.Transform.PositionXY, Vector2.Zero);

    /// <summary>
    /// A graphic without a control comes last, so a plain picture does not mask what the
    /// interaction controller finds.
    /// </summary>
    private static Component? HitAt(Vector2 point)
    {
        var graphic = Raycaster.GraphicAt(point);
        return graphic?.SceneObject.FindAbove<Control>()
            ?? InteractionController.Instance?.LookAt(point).Hit
            ?? (Component?)graphic;
    }

    /// <summary>
    /// The hit may be part of the target, or a control around it, as when the target is a button's
    /// label. It must also be enabled to count.
    /// </summary>
    private static bool Reaches(Vector2 point, SceneObject target) =>
        HitAt(point) is { } hit
        && (hit.Transform.IsWithin(target.Transform) || hit is Control && target.Transform.IsWithin(hit.Transform))
        && hit switch
        {
            Control control => control.IsInteractable,
            Collider2D => Player.HasInput && hit.SceneObject.FindAbove<InteractableObject>() is { Enabled: true },
            _ => true,
        };
}
