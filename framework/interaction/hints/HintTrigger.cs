namespace Orvo.Framework;

/// <summary>A token that starts the hint mode when it is picked up, and opens the hints of the marker it is dropped on.</summary>
public sealed class HintTrigger : Pickable
{
    private InteractableObject? _overlapInterObj;
    private bool _isOnInteractable;
    private Vector2 _home;
    private Tween? _glide;

    public TextLabel? CounterUI { get; private set; }

    private static HintController? Hints => HintController.Instance;

    public override void OnBeginDrag()
    {
        _glide?.Kill();
        if (_isOnInteractable)
            Hints?.HideHints();
        else
            Hints?.Activate();
        _isOnInteractable = false;
    }

    public override void OnAfterDrop(InteractableObject? target)
    {
        (_overlapInterObj, _isOnInteractable) = (target, target is not null);
        if (target is null)
            Reset();

        _glide?.Kill();
        var destination =
            target is not null && RestoreSpeed > 0
                ? target.Transform.PositionXY
                : Transform.Parent?.ToWorld(_home) ?? _home;
        _glide = Transform.MoveTo(destination, Pace.Speed(RestoreSpeed)).Unscaled().OnDone(ShowHints);
    }

    /// <summary>Opens the hints of the marker that it lies on.</summary>
    public void ShowHints()
    {
        if (_isOnInteractable && _overlapInterObj?.GetComponent<HintIndicator>() is { } marker)
            Hints?.ShowHints(marker);
    }

    /// <summary>Sends it home from a marker, which ends the hint mode.</summary>
    public void Restore()
    {
        if (!_isOnInteractable)
            return;
        Hints?.HideHints();
        OnAfterDrop(null);
    }

    public void Reset() => Hints?.Unactivate();

    public void EnableTextUI(bool state) => CounterUI?.SceneObject.SetActive(state);

    protected override void OnCreate()
    {
        base.OnCreate();
        _home = Transform.LocalPosition.XY;
        CounterUI = SceneObject.FindBelow<TextLabel>(includeInactive: true);
    }
}
