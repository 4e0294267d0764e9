/*
 * Follows the hotspot under a dragged pickable and ends the drag. While a pickable is carried or
 * slid, UpdateOverInteraction searches for a hotspot, and Hover sends its events and switches the
 * highlight. The result stays in _lastOverHotspot, which DropInteraction uses at release instead
 * of searching again. Drop then does the clean-up, whether or not a hotspot reacted.
 */
namespace Orvo.Framework;

// The hotspot under a dragged pickable, and the drop.
public sealed partial class InteractionController
{
    private readonly HotspotSearch _search = new();
    private Hotspot? _lastOverHotspot;
    private bool _pickableBlinkIsOn;
    private Vector2 _camHalfSize;

    /// <summary>What was last found under a dragged pickable, front first.</summary>
    public IReadOnlyList<Collider2D> LastOverlapList => _search.Overlaps;

    /// <summary>Drops the pickable onto the hotspot under it; true when that hotspot reacts.</summary>
    public bool DropInteraction()
    {
        if (_currentPickable is not { } pickable)
            return false;
        // A hotspot hidden since it was last under the pickable would take it and never deliver its rows.
        if (!pickable.CanTrigger || _lastOverHotspot.OrNull() is not { SceneObject.IsActive: true } hotspot)
        {
            FileLog.Write("DROP", pickable.SceneObject.Name);
            return false;
        }

        var reacted = hotspot.SendInteractionEvent(pickable);
        FileLog.Write(reacted ? "DROP_INTERACT" : "DROP", pickable.SceneObject.Name, hotspot.SceneObject.Name);
        return reacted;
    }

    /// <summary>Ends the drag, if there is one.</summary>
    /// <param name="triggered">Whether a hotspot has taken the pickable.</param>
    public void Drop(bool triggered)
    {
        if (!IsDragging || _currentPickable is not { } pickable)
            return;

        // Cleared before the callbacks below, so that a Drop called from one of them returns at
        // the guard. _currentPickable stays set, because CheckIfGaoIsPicked still asks for it
        // afterwards.
        IsDragging = false;
        ShowDragCursorOn(null);
        SetHighlight(pickable, false);
        if (pickable.IsDestroyed)
            return;

        if (!pickable.IgnoreScreenClamping)
            KeepInView(pickable, CurrentCamera, clampsTop: true);
        // TakeHold made the body kinematic for the drag. It stays so only if the pickable asks for
        // restoring and the pressed body was kinematic before.
        pickable.CachedRigidbody?.IsKinematic = pickable.RestoreKinematicOnDrop && rigidbody2DIsKinematic;
        if (!triggered || pickable.AlwaysCallAfterDrop)
            pickable.OnAfterDrop(_lastOverHotspot.OrNull());
        if (pickable.RestorePosOnDrop && (!triggered || pickable.RestoreTriggered))
            pickable.RestorePosition();
    }

    public void Reset() => Drop(triggered: false);

    /// <summary>Pulls a pickable back within a camera's bottom, left and right edges.</summary>
    public void ClampPickableInsideScreen(Pickable pickable, Camera camera) =>
        KeepInView(pickable, camera, clampsTop: false);

    private void KeepInView(Pickable pickable, Camera camera, bool clampsTop)
    {
        if ((pickable.CachedCollider ?? pickable.ActiveCollider)?.Bounds is not { } bounds)
            return;

        var view = Rect.Around(camera.Transform.PositionXY, 2 * _camHalfSize);
        // Positive values are overshoots. With a view from -8 to 8 and bounds from 7 to 9,
        // pastMax.X is 1 and the pickable moves by -1. If it overshoots on both sides, the right
        // edge wins in x and the bottom in y.
        var (shortOfMin, pastMax) = (view.Min - bounds.Min, bounds.Max - view.Max);
        pickable.Transform.PositionXY += new Vector2(
            pastMax.X > 0 ? -pastMax.X : Math.Max(shortOfMin.X, 0),
            shortOfMin.Y > 0 ? shortOfMin.Y
                : clampsTop ? -Math.Max(pastMax.Y, 0)
                : 0
        );
    }

    /// <summary>
    /// The hotspot is offered the pickable first, while the drag still counts as running; its
    /// answer then decides what Drop does.
    /// </summary>
    private void Release() => Drop(DropInteraction());

    private void SetHighlight(Pickable pickable, bool on)
    {
        _pickableBlinkIsOn = on;
        pickable.SetHighlight(on);
    }

    private void UpdateOverInteraction(Pickable pickable)
    {
        if (!_activeInput.IsInsideScreen())
        {
            // Forgotten, so that a release out here lands on no hotspot.
            _lastOverHotspot = null;
            SetHighlight(pickable, false);
            return;
        }

        var hotspot = _search.Under(pickable, _camerasData, _currentCameraData) is { Enabled: true } found
            ? found
            : null;
        if (hotspot is not null)
            Hover(pickable, hotspot);
        else if (_pickableBlinkIsOn)
        {
            SetHighlight(pickable, false);
            _lastOverHotspot.OrNull()?.SendOverExitEvent();
        }
        // Written last, because Hover compares with the previous hotspot to tell entering from
        // staying.
        _lastOverHotspot = hotspot;
    }

    private void Hover(Pickable pickable, Hotspot hotspot)
    {
        var isNew = hotspot != _lastOverHotspot;
        if (isNew)
            _lastOverHotspot.OrNull()?.SendOverExitEvent();

        // When the callback is wanted, the drop counts as not triggered, which makes Drop call
        // OnAfterDrop.
        if (hotspot.OverForceDropPickable)
            Drop(triggered: !hotspot.OverForceDropPickableCallback);
        else if (!hotspot.DisablePickableOverEffect && !_pickableBlinkIsOn)
        {
            SetHighlight(pickable, true);
            Audio.Play(_mouseOverlapSound);
        }

        if (isNew && hotspot.OverWithAnyPickable)
            hotspot.SendOverEvent();
        else if (isNew)
            hotspot.SendOverWithPickableEvent(pickable);
    }
}
