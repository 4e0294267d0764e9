/*
 * Lets a name plate be dragged, dropped into a slot or thrown out of it. A drag goes through
 * ComeLoose, a drop on an empty slot through SnapInto, and Detach frees the plate without a drag.
 * Each of them changes the look, the parent, the physics and the slot's own layer and state
 * machine together, so these have to stay in step. SetSnapped holds the flags that the other
 * methods test.
 */
namespace Orvo.Pell;

/// <summary>A name plate that comes out of the credits, and snaps into any empty slot.</summary>
public sealed class FakeCreditsWord : Pickable
{
    private const string SlotTag = "Slot";
    private const string SnappedNameVariable = "SnappedName";
    private const string SnappedEvent = "EVT_NameSnapped";
    private const string ReleasedEvent = "EVT_NameReleased";
    private const float JumpImpulse = 6;

    [Serialized]
    private TextLabel _nameText = null!;

    [Serialized, SoundGroup]
    private string _snapSound = "";

    [Serialized, Layer]
    private int _snappedLayer;

    [Serialized, Layer]
    private int _normalLayer;

    [Serialized, SortingLayer]
    private int _snappedSortingLayer;

    [Serialized]
    private int _snappedSortingOrder = 2;

    [Serialized, SortingLayer]
    private int _normalSortingLayer;

    [Serialized, Layer]
    private int _slotEmptyLayer;

    [Serialized, Layer]
    private int _slotOccupiedLayer;

    [Serialized]
    private Transform _namesContainer = null!;

    [Serialized]
    private Collider2D _groundCollider = null!;

    [Serialized]
    private Camera _sceneCamera = null!;

    [Serialized]
    private Transform _scrollBottomRef = null!;

    [Serialized]
    private Sprite? _plateWithShadow;

    [Serialized]
    private Sprite? _plateWithoutShadow;

    [Serialized]
    private Vector3 _snappedRelativeVector = new(0, 0, 0.1f);

    // Which of the interaction controller's cameras show the loose plates and the slots.
    [Serialized]
    private int _looseCamera = 1;

    [Serialized]
    private int _slotCamera = 2;

    /// <summary>
    /// Counts only while SnappedOnSlot is true: it is not cleared on release, and at the start it
    /// is simply the parent, whatever that is.
    /// </summary>
    private SceneObject? _currentSlot;
    private bool _isIntialized;

    public bool SnappedOnSlot { get; private set; }

    private static InteractionController Controller => InteractionController.Instance!;
    private Rigidbody2D Body => CachedRigidbody!;

    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        ComeLoose();
    }

    public override void OnAfterDrop(InteractableObject? target)
    {
        base.OnAfterDrop(null);
        if (target is not { SceneObject: { Tag: SlotTag } slot })
            Body.IsKinematic = false;
        else if (slot.Transform.Children.IsEmpty)
            SnapInto(slot);
    }

    public void Detach() => Detach(useJumpForce: true);

    /// <summary>Drops out of its slot, or jumps out toward the middle of the view.</summary>
    public void Detach(bool useJumpForce)
    {
        if (!SnappedOnSlot)
            return;

        Dress(_plateWithShadow, _normalLayer, _normalSortingLayer);
        Transform.SetParent(_namesContainer);
        var view = _sceneCamera.Transform.Position;
        var reach = _sceneCamera.OrthographicSize;
        // A plate below the view is raised by the view's height plus its own height above the
        // reference. With a reach of 5, the view at 0, the reference at -17 and the plate at -12,
        // that is 10 + 5, which puts it at 3.
        if (Transform.Position.Y < view.Y - reach)
            Transform.Position += new Vector3(0, 2 * reach + Transform.Position.Y - _scrollBottomRef.Position.Y, 0);
        Controller.MovePickableInFrontOfCamera(this, _slotCamera, _looseCamera);
        Controller.MovePickableToFront(this);

        // A glide into the slot that is cut short would leave the simulation off, and the plate hanging.
        Body.Simulated = true;
        Body.IsKinematic = false;
        // The sideways push is random, from 0 up to the jump impulse, and points right for a plate
        // left of the view's centre and left for any other.
        if (useJumpForce)
            Body.AddImpulse(new(Chance.Range(0, JumpImpulse) * (Transform.Position.X < view.X ? 1 : -1), JumpImpulse));
        Physics.IgnoreCollision(ActiveCollider!, _groundCollider, false);
        Release(_currentSlot);
        // A glide still under way would go on pulling the plate toward its old place.
        Tween.KillAll(Transform);
        SetSnapped(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(InitializeCoroutine());
    }

    private IEnumerable<Wait> InitializeCoroutine()
    {
        yield return Yielders.EndOfFrame;
        // A drag or a snap within the first frame has already settled the state, which must not be
        // overwritten. Otherwise a kinematic body means that the plate began in a slot.
        if (_isIntialized)
            yield break;

        _currentSlot = Transform.Parent?.SceneObject;
        SetSnapped(Body.IsKinematic);
    }

    /// <summary>
    /// While snapped, the plate passes through the ground, so a slot can carry it there without a
    /// collision.
    /// </summary>
    private void SetSnapped(bool snapped)
    {
        (_isIntialized, SnappedOnSlot, IgnoreReordering) = (true, snapped, snapped);
        Physics.IgnoreCollision(ActiveCollider!, _groundCollider, snapped);
    }

    private void Dress(Sprite? plate, int layer, int sortingLayer)
    {
        (DefaultSprite, SortingLayerId, SceneObject.Layer) = (plate, sortingLayer, layer);
        CachedRenderer?.SceneObject.Layer = layer;
        // A layer holds for one object only, so each label gets it too, even the inactive ones
        // that may be shown later.
        foreach (var text in _nameText.SceneObject.FindAllBelow<TextLabel>(includeInactive: true))
            text.SceneObject.Layer = layer;
    }

    private void ComeLoose()
    {
        // Read before SetSnapped clears the flag. A plate that was already loose has no slot to
        // free and no glide to cut short.
        var slot = SnappedOnSlot ? _currentSlot : null;
        SetSnapped(false);
        Dress(_plateWithShadow, _normalLayer, _normalSortingLayer);
        Transform.SetParent(_namesContainer);
        if (slot is null)
            return;

        Release(slot);

        // The end of its glide into the slot would have switched the simulation back on.
        Tween.KillAll(Transform);
        Body.Simulated = true;
    }

    private void Release(SceneObject? slot)
    {
        slot?.Layer = _slotEmptyLayer;
        slot?.GetStateMachine()?.SendEvent(ReleasedEvent);
    }

    private void SnapInto(SceneObject slot)
    {
        SetSnapped(true);
        Audio.Play(_snapSound);
        Dress(_plateWithoutShadow, _snappedLayer, _snappedSortingLayer);
        (_currentSlot, slot.Layer, SortingOrder) = (slot, _slotOccupiedLayer, _snappedSortingOrder);
        (Body.IsKinematic, Body.Simulated) = (true, false);
        // The parent comes before the glide, whose target is local to the slot. The simulation
        // stays off until the glide is done.
        Transform.SetParent(slot.Transform);
        Controller.MovePickableInFrontOfCamera(this, _looseCamera, _slotCamera);
        Transform.MoveLocalTo(_snappedRelativeVector, Pace.Speed(RestoreSpeed)).OnDone(() => Body.Simulated = true);

        // Last, because the slot may throw the plate straight out again.
        var machine = slot.GetStateMachine();
        // Set before the event, so that the machine can read which plate it is when it reacts.
        machine?.Variables.Set(SnappedNameVariable, SceneObject);
        machine?.SendEvent(SnappedEvent);
    }
}
