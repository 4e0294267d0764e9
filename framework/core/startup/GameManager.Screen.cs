/*
 * Chooses the window size and screen mode, and applies them to the display. ReadScreen must run
 * first, because Fits and LargestWindow measure against the display size it records.
 * InitializeScreen then lists the sizes that fit and applies one, while later changes of mode go
 * through SwitchTo. Both ways end in SetResolution, which keeps the letter boxes in step with the
 * shape of the picture.
 */
namespace Orvo.Framework;

public sealed partial class GameManager
{
    // A window needs some of the display left over for its frame.
    private const float UsableShareOfDisplay = 0.9f;

    [Serialized]
    private Vector2Int[] _resolutions =
    [
        new(640, 360),
        new(960, 540),
        new(1280, 720),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1440),
    ];

    private Vector2Int _displayResolution;
    private float _currentAspectRatio;
    private ForceLetterBox[] _letterBoxScripts = [];

    /// <summary>Raised after the screen has gone from windowed to full screen, or back.</summary>
    public event Action? OnFullscreenModeChanged;

    /// <summary>The windowed sizes that fit this display.</summary>
    public IReadOnlyList<Vector2Int> WindowResolutions { get; private set; } = [];

    public int WindowResolutionIdx { get; private set; }
    public Vector2Int CurrentResolution { get; set; } = DefaultResolution;
    public ScreenMode CurrentFullScreenMode { get; private set; }
    public bool IsFullScreen => CurrentFullScreenMode == ScreenMode.Borderless;

    private static Vector2Int DefaultResolution => new(ReferenceFrame.Width, ReferenceFrame.Height);

    public void SetWindowed() => SetWindowed(WindowResolutionIdx);

    public void SetWindowed(int resIdx)
    {
        WindowResolutionIdx = resIdx;
        // Only the width is stored; InitResolutions finds the size again by matching it.
        _windowWidth.Value = WindowResolutions[resIdx].X;
        SwitchTo(ScreenMode.Windowed, WindowResolutions[resIdx]);
    }

    public void SetNoBorderWindowed() =>
        SwitchTo(ScreenMode.Borderless, Host.Platform.IsMobile ? DefaultResolution : _displayResolution);

    public void SetResolution(Vector2Int resolution)
    {
        Host.Display.SetResolution(resolution, CurrentFullScreenMode);
        // The old ratio is compared before it is overwritten below, so the letter boxes are set up
        // again only when the shape changes.
        if (!Maths.Approximately(AspectOf(resolution), _currentAspectRatio))
        {
            foreach (var letterBox in _letterBoxScripts)
                letterBox.Init();
        }
        _currentAspectRatio = AspectOf(resolution);
        CurrentResolution = resolution;
    }

    /// <summary>Lists the sizes that fit, and picks the stored one, or else the largest.</summary>
    public void InitResolutions()
    {
        // The fallback keeps the list from being empty, so the last index is valid even on a tiny
        // display.
        var fitting = _resolutions.Where(Fits).DefaultIfEmpty(LargestWindow()).ToList();
        var stored = fitting.FindIndex(size => size.X == _windowWidth.Value);
        WindowResolutions = fitting;
        WindowResolutionIdx = stored >= 0 ? stored : fitting.Count - 1;
        CurrentResolution = fitting[WindowResolutionIdx];
    }

    public void InitializeScreen()
    {
        InitResolutions();
        if (IsFullScreen)
            SetResolution(_displayResolution);
        else
            SetWindowed();
    }

    private static float AspectOf(Vector2Int size) => (float)size.X / size.Y;

    private void ReadScreen()
    {
        _displayResolution = Host.Display.NativeSize;
        _currentAspectRatio = Screen.Aspect;
        CurrentFullScreenMode = Host.Display.Mode;
    }

    private void SwitchTo(ScreenMode mode, Vector2Int resolution)
    {
        var isNewMode = mode != CurrentFullScreenMode;
        // SetResolution passes this field to the display, so the new mode has to be in place
        // before that call.
        CurrentFullScreenMode = mode;
        SetResolution(resolution);
        if (isNewMode)
            OnFullscreenModeChanged?.Invoke();
    }

    /// <summary>
    /// A display 1920 wide allows less than 1728, so 1600 passes the width test and 1920 does not.
    /// </summary>
    private bool Fits(Vector2Int size) =>
        UsableShareOfDisplay * _displayResolution.X > size.X
        && Maths.Approximately(AspectOf(size), ReferenceFrame.Aspect);

    /// <summary>
    /// Counts whole steps of 16 by 9. A 600 by 400 display leaves 540 by 360, which holds 33 steps
    /// across and 40 down, so the window is 528 by 297.
    /// </summary>
    private Vector2Int LargestWindow()
    {
        var room = UsableShareOfDisplay * (Vector2)_displayResolution;
        var steps = Math.Max(1, (int)Math.Min(room.X / 16, room.Y / 9));
        return new Vector2Int(16 * steps, 9 * steps);
    }
}
