namespace Orvo.Engine;

/// <summary>Draws the world around its object into a part of the screen, or of a texture.</summary>
public sealed class Camera : Component
{
    private const string MainTag = "MainCamera";

    [Serialized]
    private float _orthographicSize = 3.6f;

    [Serialized]
    private Rect _viewport = new(0, 0, 1, 1);

    [Serialized]
    private LayerMask _cullingMask = LayerMask.All;

    [Serialized]
    private float _depth;

    /// <summary>Without one, the camera draws over whatever is there.</summary>
    [Serialized]
    private Color? _background;

    [Serialized]
    private RenderTexture? _targetTexture;

    private Color? _clearOnce;

    /// <summary>Raised just before it draws.</summary>
    public event Action? Rendering;

    /// <summary>The running camera tagged "MainCamera", or else the first to have been enabled.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = Services.Get<Stage>().Cameras;
            return cameras.Find(static camera => camera.SceneObject.Tag == MainTag) ?? cameras.FirstOrDefault();
        }
    }

    /// <summary>Half the height of its view, in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value;
    }

    /// <summary>The part of its target that it fills, from 0 to 1.</summary>
    public Rect Viewport
    {
        get => _viewport;
        set => _viewport = value;
    }

    public LayerMask CullingMask
    {
        get => _cullingMask;
        set => _cullingMask = value;
    }

    /// <summary>Cameras of greater depth draw later.</summary>
    public float Depth
    {
        get => _depth;
        set => _depth = value;
    }

    public RenderTexture? TargetTexture
    {
        get => _targetTexture;
        set => _targetTexture = value;
    }

    /// <summary>Turns its finished picture within the viewport, in degrees.</summary>
    public float PictureRotation { get; set; }

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 size = _targetTexture?.Size ?? Host.Display.Size;
            return new Rect(_viewport.Min * size, _viewport.Size * size);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The world rectangle around its view, as last measured.</summary>
    internal Rect VisibleArea { get; private set; }

    /// <summary>The point of the camera's own plane that is seen at a screen position.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint) =>
        Vector2.Transform(screenPoint, ScreenToWorldMatrix).WithZ(Transform.Position.Z);

    public Vector2 WorldToScreen(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldTo(PixelRect));

    public Vector2 WorldToScreen(Vector3 worldPoint) => WorldToScreen(worldPoint.XY);

    /// <summary>Draws once more on the present target texture and viewport, in time for this frame to show it.</summary>
    public void Render() => Services.Get<Compositor>().Request(new Shot(this, _targetTexture, _viewport));

    /// <summary>Has the viewport filled with a colour when it next draws, whatever its background is.</summary>
    public void Clear(Color color) => _clearOnce = color;

    /// <summary>The one mapping from the world to pixels, which serves both drawing and the pointer.</summary>
    internal Matrix3x2 WorldTo(Rect pixels) =>
        Matrix3x2.CreateTranslation(-Transform.PositionXY)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(PictureRotation - Transform.Rotation))
        * Matrix3x2.CreateScale(pixels.Height / (2 * _orthographicSize))
        * Matrix3x2.CreateTranslation(pixels.Center);

    internal void MeasureView() => VisibleArea = PixelRect.Transformed(ScreenToWorldMatrix);

    internal Shot BeginShot()
    {
        Guard.Call(this, Rendering, static (_, hook) => hook?.Invoke());
        return new Shot(this, _targetTexture, _viewport);
    }

    internal Color? TakeClearColor()
    {
        var color = _clearOnce ?? _background;
        _clearOnce = null;
        return color;
    }

    protected override void OnEnable() => Services.Get<Stage>().Cameras.Add(this);

    protected override void OnDisable() => Services.Get<Stage>().Cameras.Remove(this);

    private Matrix3x2 ScreenToWorldMatrix => Matrix3x2.Invert(WorldTo(PixelRect), out var inverse) ? inverse : default;
}
