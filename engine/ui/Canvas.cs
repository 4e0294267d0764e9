namespace Orvo.Engine;

/// <summary>
/// The root of a piece of interface, which draws the graphics below it, parents and earlier children first. Unless it
/// is in the world, it is the <see cref="ReferenceFrame"/>, scaled to fit the screen or its camera's view.
/// </summary>
[NeedsRect]
public sealed class Canvas : Renderer, IOverlay, ILayout
{
    [Serialized]
    private CanvasMode _mode;

    [Serialized]
    private Camera? _camera;

    /// <summary>Whether the frame grows to cover a screen of another shape, instead of leaving bands.</summary>
    [Serialized]
    private bool _fillsScreen;

    /// <summary>The camera that it is seen through; none for a canvas on the screen.</summary>
    public Camera? Camera => _mode == CanvasMode.Screen ? null : _camera.OrNull() ?? Camera.Main;

    internal override Rect LocalBounds => Frame.Rect;

    private RectTransform Frame => (RectTransform)Transform;

    /// <summary>Where a world point of this canvas is on the screen.</summary>
    public Vector2 ToScreen(Vector2 worldPoint) => Camera?.WorldToScreen(worldPoint) ?? worldPoint;

    /// <summary>The world point of this canvas that lies under a screen position.</summary>
    public Vector2 ToWorld(Vector2 screenPoint) => Camera?.ScreenToWorld(screenPoint).XY ?? screenPoint;

    void IOverlay.Draw(Painter painter)
    {
        painter.Canvas.Save();
        painter.SetTransform(Transform.LocalToWorld);
        painter.Canvas.ClipRect(Frame.Rect.ToSkia());
        Draw(painter);
        painter.Canvas.Restore();
    }

    void ILayout.Arrange() => Fit();

    /// <summary>Whether it is drawn over the screen, after every camera.</summary>
    internal bool IsOverlay => _mode == CanvasMode.Screen;

    internal override bool IsShownBy(Camera camera) =>
        _mode switch
        {
            CanvasMode.Camera => camera == Camera,
            CanvasMode.World => camera.CullingMask.Contains(SceneObject.Layer),
            _ => false,
        };

    internal override void Draw(Painter painter) => Draw(painter, SceneObject, 1);

    /// <summary>The front graphic that catches the pointer at a screen position.</summary>
    internal Graphic? GraphicAt(Vector2 screenPoint)
    {
        var isInView =
            _mode == CanvasMode.Screen
            || Camera is { IsRunning: true } camera && camera.PixelRect.Contains(screenPoint);
        return IsRunning && isInView ? GraphicAt(SceneObject, ToWorld(screenPoint)) : null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Services.Get<Layouts>().Add(this);
        if (_mode == CanvasMode.Screen)
            Services.Get<Compositor>().Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        Services.Get<Compositor>().Remove(this);
        Services.Get<Layouts>().Remove(this);
        base.OnDisable();
    }

    // A canvas below another looks after itself.
    private static bool Belongs(SceneObject child) => child.IsActive && child.GetComponent<Canvas>() is null;

    private static void Draw(Painter painter, SceneObject node, float opacity)
    {
        if (node.GetComponent<CanvasGroup>() is { IsRunning: true } group)
            opacity *= group.Alpha;
        if (opacity <= 0)
            return;

        painter.SetTransform(node.Transform.LocalToWorld);
        if (node.GetComponent<Graphic>() is { IsRunning: true } graphic)
        {
            painter.SnapsToPixels = graphic.IsStill;
            graphic.Draw(painter, opacity);
        }

        painter.Canvas.Save();
        if (node.GetComponent<RectClip>() is { IsRunning: true } clip)
            painter.Canvas.ClipRect(clip.Rect.ToSkia());
        foreach (var child in node.Transform.Children)
        {
            if (Belongs(child.SceneObject))
                Draw(painter, child.SceneObject, opacity);
        }
        painter.Canvas.Restore();
    }

    private static Graphic? GraphicAt(SceneObject node, Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(node.Transform.LocalToWorld, out var toLocal))
            return null;

        var point = Vector2.Transform(worldPoint, toLocal);
        if (node.GetComponent<CanvasGroup>() is { IsRunning: true, CatchesPointer: false })
            return null;
        if (node.GetComponent<RectClip>() is { IsRunning: true } clip && !clip.Rect.Contains(point))
            return null;

        var children = node.Transform.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (Belongs(children[i].SceneObject) && GraphicAt(children[i].SceneObject, worldPoint) is { } found)
                return found;
        }
        return node.GetComponent<Graphic>() is { IsRunning: true, CatchesPointer: true } own && own.Covers(point)
            ? own
            : null;
    }

    private void Fit()
    {
        if (_mode == CanvasMode.Screen)
            Fit(Screen.Size / 2, Screen.Size);
        else if (_mode == CanvasMode.Camera && Camera is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
            Fit(camera.Transform.PositionXY, 2 * camera.OrthographicSize * new Vector2(camera.Aspect, 1));
        }
    }

    private void Fit(Vector2 centre, Vector2 view)
    {
        var scale = Math.Min(view.X / ReferenceFrame.Width, view.Y / ReferenceFrame.Height);
        Frame.SizeDelta = _fillsScreen ? view / scale : ReferenceFrame.Size;
        Transform.LocalScale = (new Vector2(scale) / (Transform.Parent?.Scale.XY ?? Vector2.One)).WithZ(1);
        Transform.PositionXY = centre;
    }
}
