namespace Orvo.Engine;

/// <summary>Lets the graphics of the canvas on its object catch the pointer, for as long as it is enabled.</summary>
public sealed class Raycaster : Component
{
    internal Canvas Canvas => field ??= Require<Canvas>();

    private static PointerRouter Router => Services.Get<PointerRouter>();

    private (float CameraDepth, int Layer, int Order) Rank =>
        Canvas.Camera is { } camera
            ? (camera.Depth, Canvas.SortingLayerId, Canvas.SortingOrder)
            : (float.PositiveInfinity, 0, Canvas.SortingOrder);

    /// <summary>The graphic that a press at a screen position would land on.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint) => Router.GraphicAt(screenPoint);

    public override string? Check() =>
        GetComponent<Canvas>() is null ? "a Raycaster needs a Canvas on its object" : null;

    internal bool IsInFrontOf(Raycaster other) => Rank.CompareTo(other.Rank) > 0;

    protected override void OnEnable() => Router.Raycasters.Add(this);

    protected override void OnDisable() => Router.Raycasters.Remove(this);

    // Losing the focus lets go of the mouse button, which must not count as a click.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Router.CancelPresses();
    }
}
