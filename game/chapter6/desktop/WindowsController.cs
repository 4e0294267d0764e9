/*
 * Keeps the windows in a list whose index is their place, with the open ones at the top end from
 * LowestOpenPlace up. PopWindows and UnpopWindows show or hide that range one by one; MoveFront
 * and CloseWindow reorder the list through Restack, which renews sorting, depth and hints. OnStart
 * must have measured the windows before hints are judged. Clicks and closings are reported to the
 * state machines by event.
 */
namespace Orvo.Pell;

/// <summary>The stack of pop-up windows. The top few are open; a closed one sinks, and the next in line pops up.</summary>
public sealed class WindowsController : Component
{
    private const float DepthPerWindow = -0.1f;
    private const float PopInterval = 0.01f;
    private const int SeveralClosings = 3;

    /// <summary>From the bottom of the stack to the top.</summary>
    [Serialized]
    private List<ComputerWindow> _windows = [];

    [Serialized]
    private SceneObject _windowsContainer = null!;

    [Serialized]
    private int _nbVisibleWindows = 5;

    [Serialized]
    private float _repopWaitDuration = 0.3f;

    [Serialized]
    private StateMachine _sequencerFSM = null!;

    [Serialized]
    private string _severalClosingsEvent = "EVT_OnSeveralClosings";

    [Serialized]
    private string _dialLockVariableName = "DialLocked";

    [Serialized]
    private StateMachine? _windowsFSM;

    [Serialized]
    private string _windowClosedEvent = "EVT_OnWindowClosed";

    [Serialized, SoundGroup]
    private string _windowPopSound = "Chap06c_Comp_WindowPop";

    /// <summary>
    /// Refuses a second closing until the replacement is up. Two at once would shift the list
    /// twice, yet both would open the same place, leaving a gap.
    /// </summary>
    private bool _closingWindow;
    private int _nbClosings;
    private Var<bool>? _dialLockedVariable;

    /// <summary>
    /// With 8 windows and 5 visible it is 3, so places 3 to 7 are open.
    /// </summary>
    private int LowestOpenPlace => _windows.Count - _nbVisibleWindows;

    /// <summary>Opens the top windows one after the other.</summary>
    public void PopWindows() => Restart(ShowCoroutine(_windows[LowestOpenPlace..], true));

    /// <summary>Closes them again, from the top down.</summary>
    public void UnpopWindows() => Restart(ShowCoroutine(Enumerable.Reverse(_windows[LowestOpenPlace..]), false));

    public void MoveFront(SceneObject obj)
    {
        if (Find(obj) is { } window && window != _windows[^1])
            Restack(window, _windows.Count - 1);
    }

    public void CloseWindow(SceneObject obj)
    {
        if (_closingWindow || Find(obj) is not { } window)
            return;

        // Closings made while the dial is locked are not counted; a variable that was not found
        // counts as unlocked. The event goes out once, at the third.
        if (_dialLockedVariable?.Value != true && ++_nbClosings == SeveralClosings)
            _sequencerFSM.SendEvent(_severalClosingsEvent);
        _windowsFSM?.SendEvent(_windowClosedEvent);
        _closingWindow = true;
        StartRoutine(CloseCoroutine(window));
    }

    public void HideAll() => _windowsContainer.SetActive(false);

    public void ShowAll() => _windowsContainer.SetActive(true);

    public override string? Check() =>
        LowestOpenPlace < 0 ? $"it has fewer than the {_nbVisibleWindows} windows that it keeps open" : null;

    protected override void OnStart()
    {
        _dialLockedVariable = _sequencerFSM.Variables.Find<bool>(_dialLockVariableName);
        foreach (var window in _windows)
        {
            window.Measure();
            window.SceneObject.SetActive(false);
        }
        ApplyStackOrder();
    }

    private static IEnumerable<Wait> ShowCoroutine(IEnumerable<ComputerWindow> windows, bool isShown)
    {
        foreach (var window in windows)
        {
            window.SceneObject.SetActive(isShown);
            yield return Yielders.Get(PopInterval);
        }
    }

    private IEnumerable<Wait> CloseCoroutine(ComputerWindow window)
    {
        window.SceneObject.SetActive(false);
        Restack(window, 0);
        yield return Yielders.Get(_repopWaitDuration);

        // Sinking the closed window has moved those beneath it up one place. Of 8 with 5 visible,
        // the one from place 2 is now at 3 and opens. If all windows are kept open, this is place
        // 0, and the closed window itself comes back.
        _windows[LowestOpenPlace].SceneObject.SetActive(true);
        Audio.Play(_windowPopSound);
        _closingWindow = false;
    }

    private void Restart(IEnumerable<Wait> steps)
    {
        StopRoutines();
        // The stopped routine may have been a closing that had yet to clear the flag; left set, it
        // would block later closings.
        _closingWindow = false;
        StartRoutine(steps);
    }

    /// <summary>
    /// Gives null, with a warning, for an unknown object, and both callers then do nothing.
    /// </summary>
    private ComputerWindow? Find(SceneObject obj)
    {
        var found = _windows.Find(window => window.SceneObject == obj);
        if (found is null)
            Log.Warning($"{this}: {obj} is not one of the windows.");
        return found;
    }

    private void Restack(ComputerWindow window, int place)
    {
        _windows.Remove(window);
        // The place refers to the list after removal. For 8 windows MoveFront passes 7, which is
        // then the end of the remaining 7.
        _windows.Insert(place, window);
        ApplyStackOrder();
    }

    private void ApplyStackOrder()
    {
        for (var place = 0; place < _windows.Count; place++)
        {
            _windows[place].MoveTo(place);
            if (_windows[place].SceneObject.IsActive)
                _windows[place].ShowHintUnlessUnder(_windows.Skip(place + 1));
        }
    }

    /// <summary>One window of the stack. Windows never move, so their areas are measured once.</summary>
    public sealed class ComputerWindow
    {
        [Serialized]
        private SortingGroup _sortingGroup = null!;

        [Serialized]
        private SpriteRenderer _windowRenderer = null!;

        [Serialized]
        private BoxCollider2D? _hintColliderRef;

        private Rect _hintBounds;
        private Rect _bounds;

        internal SceneObject SceneObject => _sortingGroup.SceneObject;

        /// <summary>
        /// A window without a hint gets an empty area, which goes unused because
        /// ShowHintUnlessUnder then does nothing.
        /// </summary>
        internal void Measure() =>
            (_bounds, _hintBounds) = (_windowRenderer.Bounds, _hintColliderRef?.Bounds ?? default);

        internal void MoveTo(int place)
        {
            _sortingGroup.SortingOrder = place;
            var frame = _windowRenderer.Transform;
            // Place 3 gives Z -0.3; X and Y are kept, so the measured areas stay valid.
            frame.LocalPosition = frame.LocalPosition with { Z = place * DepthPerWindow };
        }

        internal void ShowHintUnlessUnder(IEnumerable<ComputerWindow> above) =>
            _hintColliderRef?.SceneObject.SetActive(!above.Any(window => Touch(window._bounds, _hintBounds)));

        /// <summary>
        /// Shared edges count as touching: spans 0 to 2 and 2 to 4 meet. Both axes must overlap.
        /// </summary>
        private static bool Touch(Rect a, Rect b) =>
            a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;
    }
}
