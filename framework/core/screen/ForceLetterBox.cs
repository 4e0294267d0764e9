namespace Orvo.Framework;

/// <summary>Shrinks a camera's viewport until it has the game's shape, leaving bands on two of its sides.</summary>
public class ForceLetterBox : Component
{
    [Serialized]
    private Vector2 _ratio = new(16, 9);

    /// <summary>Where the fitted viewport sits within the original one.</summary>
    [Serialized]
    private Vector2 _vectorAnchor = new(0.5f);

    private Rect _originViewport;
    private Vector2 _fittedScreen;

    /// <summary>The camera, from the start on.</summary>
    protected Camera? Camera { get; private set; }

    protected Rect FittedViewport { get; private set; }

    /// <summary>Fits the viewport to the screen as it is now. Before the start it does nothing.</summary>
    public void Init()
    {
        if (Camera is null)
            return;

        _fittedScreen = Screen.Size;
        var excess = Screen.Aspect / (_ratio.X / _ratio.Y);
        var origin = _originViewport;
        var size =
            origin.Height / excess >= origin.Width
                ? new Vector2(origin.Width, origin.Width * excess)
                : new Vector2(origin.Height / excess, origin.Height);
        Camera.Viewport = FittedViewport = new Rect(origin.Min + _vectorAnchor * (origin.Size - size), size);
    }

    protected override void OnStart()
    {
        Camera = SceneObject.FindBelow<Camera>() ?? Require<Camera>();
        _originViewport = Camera.Viewport;
        Init();
    }

    // A window takes its new size some time after it is asked to, and the player can resize it as well.
    protected override void OnFrame()
    {
        if (_fittedScreen != Screen.Size)
            Init();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            Init();
    }
}
