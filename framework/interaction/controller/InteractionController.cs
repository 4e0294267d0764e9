/*
 * Turns pointer input into clicks and drags, once per frame. OnFrame refreshes the input, then
 * OnLateFrame either continues the running drag or looks for a new press, a hold or a release.
 * Press asks GetRaycastHit for the collider, and its layer decides between TryStartDrag and a
 * click on a hotspot. GetRaycastHit also sets _currentCameraData, through which a drag then reads
 * the pointer. OnCreate must have run first, as it supplies the input, the starting camera and the
 * pickable layers.
 */
namespace Orvo.Framework;

/// <summary>The scene's pointer loop: it finds what is pressed, camera by camera, clicks hotspots and drags pickables.</summary>
public sealed partial class InteractionController : Singleton<InteractionController>
{
    /// <summary>The most colliders that one look under the pointer, or under a pickable, takes in.</summary>
    internal const int MostHits = 10;
    private const float MouseRadius = 0.01f;

    private static readonly Comparison<Collider2D> FrontToBack = new ZComparer().Compare;

    /// <summary>Front camera first.</summary>
    [Serialized]
    private List<CameraData> _camerasData = null!;

    [Serialized, SoundGroup]
    private string _mouseOverlapSound = "";

    [Serialized, SoundGroup]
    private string _clickSound = "";

    [Serialized, SoundGroup]
    private string _dragSound = "Drag";

    /// <summary>The first is the picture of the system cursor, for when a scene shows that.</summary>
    [Serialized]
    private Sprite?[] _cursors = [];

    // The smaller the screen (in inches), the more of the world a finger covers.
    [Serialized]
    private float minDiagonalLength = 3;

    [Serialized]
    private float maxDiagonalLength = 10;

    [Serialized]
    private float minRadius = 0.05f;

    [Serialized]
    private float maxRadius = 0.3f;

    private readonly Collider2D[] _pickResults = new Collider2D[MostHits];
    private ICrossPlatformInput _activeInput = null!;
    /// <summary>
    /// The finger or button of the last press; holding and release are asked of this one alone.
    /// </summary>
    private int _inputId = MobileInput.NoFinger;
    private float _cursorRadius = MouseRadius;
    /// <summary>
    /// The union over all cameras, so a layer that is pickable for one camera counts as pickable in
    /// a press through any other.
    /// </summary>
    private LayerMask _pickableLayers;
    private CameraData _currentCameraData = null!;
    private Hotspot? _currentHotspot;
    /// <summary>
    /// Set while a clicked hotspot still awaits its release or no-more-over event.
    /// </summary>
    private Hotspot? _lastTriggeredHotspot;

    public IReadOnlyList<CameraData> Cameras => _camerasData;
    public string MouseOverlapSound => _mouseOverlapSound;
    public string DragSound => _dragSound;
    public MouseStates MouseState => MouseStates.Idle;

    /// <summary>Where the last pick was, in the world of the last camera that it tried.</summary>
    public Vector3 CurrentCursorWorldPos { get; private set; }

    private static bool IsMobile => Host.Platform.IsMobile;

    /// <summary>Has no effect: the cursor keeps one look.</summary>
    public void SetCursor(MouseStates state) { }

    public Vector3 GetCursorPos(Camera camera) => camera.ScreenToWorld(_activeInput.Position.XY);

    public void SetBlockerCamera(Camera camera, bool state)
    {
        // A blocker ends both the pick in LookAt and the hotspot search under a dragged pickable,
        // hiding the cameras listed after it.
        if (DataOf(camera) is { } data)
            data.isBlocker = state;
        else
            Log.Error($"{camera} is not one of the interaction cameras.");
    }

    /// <summary>The radius, in world units, within which a finger picks.</summary>
    public float GetCursorWidthFromScreenInfo() =>
        Tools.ConvertRangeClamped(
            minDiagonalLength,
            maxDiagonalLength,
            maxRadius,
            minRadius,
            GameManager.Instance?.ScreenInches ?? Tools.DeviceDiagonalSizeInInches()
        );

    /// <summary>
    /// Besides answering, it makes the new press the one that GetInputDown and GetInputUp follow.
    /// The frame loop does not call it during a drag, so a second finger cannot take the drag over
    /// there.
    /// </summary>
    public bool GetInputJustDown()
    {
        if (!_activeInput.GetInputJustDown(out var inputId))
            return false;
        _inputId = inputId;
        return true;
    }

    public bool GetInputDown() => _activeInput.GetInputDown(_inputId);

    public bool GetInputUp() => _activeInput.GetInputUp(_inputId);

    /// <summary>The collider that a press at a screen position would hit, and the camera that sees it. Changes nothing.</summary>
    public (Collider2D? Hit, CameraData? Through) LookAt(Vector2 screenPosition)
    {
        CameraData? tried = null;
        foreach (var data in _camerasData)
        {
            if (data.camera.OrNull() is not { } camera)
                continue;

            tried = data;
            var count = Physics.OverlapCircle(
                camera.ScreenToWorld(screenPosition).XY,
                _cursorRadius,
                data.allLayers,
                _pickResults
            );
            // Cameras further back are not asked once one has a hit, whatever the depths of their
            // colliders.
            if (count > 0)
                return (ChooseHit(_pickResults.AsSpan(0, count)), data);
            if (data.isBlocker)
                break;
        }
        // On a miss the last live camera tried is still returned, so that the cursor's world
        // position can be updated; it is null only if no live camera was tried.
        return (null, tried);
    }

    public override string? Check() =>
        _camerasData is [{ camera: not null }, ..] ? null : "camerasData must begin with a camera";

    protected override void OnCreate()
    {
        _currentCameraData = _camerasData[0];
        _activeInput = IsMobile ? new MobileInput() : new StandaloneInput();
        // With the default limits, a 3-inch screen gives a radius of 0.3 and a 10-inch one 0.05;
        // sizes beyond them are clamped.
        if (IsMobile)
            _cursorRadius = GetCursorWidthFromScreenInfo();
        foreach (var data in _camerasData)
            _pickableLayers |= data.pickableLayer;

        _graphicRaycasters = Tools.FindObjectOfTypeIncludeInactivated<Raycaster>();
        _navigation = new NavigationHotspots(Tools.FindObjectOfTypeIncludeInactivated<Hotspot>());
    }

    protected override void OnStart()
    {
        var main = _camerasData[0].camera!;
        // The orthographic size is half the view's height: size 5 at aspect 1.6 gives (8, 5).
        // KeepInView doubles it.
        _camHalfSize = new Vector2(main.Aspect, 1) * main.OrthographicSize;
        if (_cursors is [{ } image, ..])
            Host.Display.SetCursorImage(image);
    }

    protected override void OnFrame() => _activeInput.UpdateInputs();

    protected override void OnLateFrame()
    {
        (Host.Display.CursorLock, Host.Display.CursorVisible) = (CursorLock.Confined, false);
        if (Stopped || Disabled)
            return;

        // The drag comes before the checks for lock and screen edge, so it goes on, and can end,
        // while the pointer is locked or outside.
        if (IsDragging && _currentPickable is { } pickable)
            ContinueDrag(pickable);
        else if (Locked || !_activeInput.IsInsideScreen())
            return;
        else if (GetInputJustDown())
            Press();
        else if (GetInputDown() && _lastTriggeredHotspot != _currentHotspot)
            ForgetClickedHotspot()?.SendNoMoreOverEvent();
        else if (GetInputUp() && _lastTriggeredHotspot == _currentHotspot)
            ForgetClickedHotspot()?.SendReleaseOverEvent();
    }

    /// <summary>The front one, unless a pickable is level with it.</summary>
    private static Collider2D ChooseHit(Span<Collider2D> hits)
    {
        // Needs at least one hit, which LookAt ensures. For a hotspot and an enabled pickable both
        // at depth 1, the pickable is returned; at depth 2 it would lose.
        hits.Sort(FrontToBack);
        foreach (var hit in hits)
        {
            if (!Maths.Approximately(hit.Transform.Position.Z, hits[0].Transform.Position.Z))
                break;
            if (hit.GetComponent<Pickable>() is { Enabled: true })
                return hit;
        }
        return hits[0];
    }

    private CameraData? DataOf(Camera camera) => _camerasData.Find(data => data.camera == camera);

    private Collider2D? GetRaycastHit(Vector3 screenPosition)
    {
        var (hit, through) = LookAt(screenPosition.XY);
        if (through is not null)
            CurrentCursorWorldPos = through.camera!.ScreenToWorld(screenPosition.XY);
        // Changed only on a hit, so a miss leaves the camera of the running drag in place.
        if (hit is not null)
            _currentCameraData = through!;
        return hit;
    }

    private void Press()
    {
        if (GetRaycastHit(_activeInput.GetPosition(_inputId)) is not { } hit)
            return;
        // A press still works while time stands still, but without the click sound.
        if (Time.Scale > 0)
            Audio.Play(_clickSound);

        // _currentHotspot is set even when the hotspot is disabled or takes no click. Holding
        // there after clicking another hotspot makes the two fields differ, which sends the
        // earlier one its no-more-over event.
        if (_pickableLayers.Contains(hit.SceneObject.Layer))
            TryStartDrag(hit);
        else if ((_currentHotspot = hit.GetComponent<Hotspot>()) is { Enabled: true, HasClickEvent: true } hotspot)
            (_lastTriggeredHotspot = hotspot).SendDirectActivationEvent();
    }

    /// <summary>
    /// Clearing the field as it is read lets each click be closed by one event at most; a destroyed
    /// hotspot comes back as null and gets none.
    /// </summary>
    private Hotspot? ForgetClickedHotspot()
    {
        (var hotspot, _lastTriggeredHotspot) = (_lastTriggeredHotspot.OrNull(), null);
        return hotspot;
    }
}
