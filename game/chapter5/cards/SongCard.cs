namespace Orvo.Pell;

/// <summary>A picture card that snaps into any slot, and belongs in one.</summary>
public sealed class SongCard : Pickable
{
    private const string SlotTag = "Slot";

    // About as long as a card takes to fall from its slot to the tray.
    private const float FallGlide = 0.45f;

    [Serialized]
    private SceneObject? _rightSlot;

    // Which of the interaction controller's cameras show the slots and the loose cards.
    [Serialized]
    private int _slotCamera;

    [Serialized]
    private int _inventoryCamera = 1;

    public SceneObject? RightSlot => _rightSlot;
    public SceneObject? CurrentSlot { get; private set; }
    public bool IsOnRightSlot => CurrentSlot is not null && CurrentSlot == _rightSlot;

    /// <summary>The place on the tray that it was dealt to, until it is taken again.</summary>
    internal int? TrayPlace { get; set; }

    private static SongCardsGame Game => SongCardsGame.Instance!;

    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        TrayPlace = null;
        if (CurrentSlot is not { } slot)
            return;
        Unsnap();
        Game.RemoveCardFromSlot(slot);
    }

    public override void OnAfterDrop(InteractableObject? target)
    {
        base.OnAfterDrop(null);
        if (target is { SceneObject: { Tag: SlotTag } slot })
            SnapInto(slot);
    }

    /// <summary>Drops out of its slot.</summary>
    public void Fall()
    {
        Unsnap();
        SceneObject.Layer = Game.UnsnapppedCardLayer;
        Transform.SetParent(Game.Inventory);
        InteractionController.Instance!.MovePickableInFrontOfCamera(this, _slotCamera, _inventoryCamera);
        InteractionController.Instance.MovePickableToFront(this);
        CachedRigidbody!.IsKinematic = false;
    }

    /// <summary>Falls out of its slot after a while, drifting over to the place on the tray at x.</summary>
    internal void FallAfter(float delay, float x) => StartRoutine(FallCoroutine(delay, x));

    /// <summary>Slides along the tray to x.</summary>
    internal void SlideTo(float x) => Transform.MoveXTo(x, Pace.Speed(RestoreSpeed));

    private IEnumerable<Wait> FallCoroutine(float delay, float x)
    {
        yield return Wait.Seconds(delay);
        Fall();
        Transform.MoveXTo(x, FallGlide);
    }

    private void SnapInto(SceneObject slot)
    {
        CurrentSlot = slot;
        Game.AddCardToSlot(this, slot);
        Audio.Play(Game.SnapSound);
        CachedCollider!.IsTrigger = true;
        CachedRigidbody!.IsKinematic = true;
        InteractionController.Instance!.MovePickableInFrontOfCamera(this, _inventoryCamera, _slotCamera);
        SceneObject.Layer = Game.SnapppedCardLayer;
        Transform.SetParent(slot.Transform);
        Transform.MoveLocalTo(Vector3.Zero, Pace.Speed(RestoreSpeed));
    }

    private void Unsnap()
    {
        CurrentSlot = null;
        CachedCollider!.IsTrigger = false;
        Tween.KillAll(Transform);
    }
}
