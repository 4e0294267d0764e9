/*
 * Lets a piece be dragged into a slot, swapped out of it or sent home. OnAfterDrop moves the piece
 * and then reports to the grid, which may call MoveToSlot or MoveToStartPos on the piece it
 * displaces. Those two update the piece itself; the grid's record is changed by the grid's own
 * methods.
 */
namespace Orvo.Pell;

/// <summary>A piece that fits any slot of the crafting grid, and belongs in one.</summary>
public sealed class NinecraftPiece : Pickable
{
    [Serialized]
    private SceneObject _rightSlot = null!;

    [Serialized]
    private Sprite _inSlotSprite = null!;

    [Serialized]
    private float _restoreStartPosSpeed = 30;

    private Sprite? _startSprite;
    private Vector2 _startPos;

    public SceneObject RightSlot => _rightSlot;

    /// <summary>The slot that it is in or, during a drag, the one that it was taken from.</summary>
    public SceneObject? CurrentSlot { get; private set; }
    public SceneObject? PreviousSlot { get; private set; }
    public bool IsOnRightSlot => CurrentSlot == _rightSlot;

    private static NinecraftController Grid => NinecraftController.Instance!;

    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        if (CurrentSlot is not { } slot)
            return;

        Show(_startSprite);
        // CurrentSlot is kept, so that the drop can turn it into PreviousSlot.
        Grid.RemovePieceFromSlot(slot);
    }

    public override void OnAfterDrop(InteractableObject? target)
    {
        base.OnAfterDrop(null);
        if (target?.SceneObject is not { } slot || !NinecraftController.IsSlot(slot))
        {
            MoveToStartPos();
            return;
        }

        // Has to precede AddPieceToSlot, which reads PreviousSlot: a piece from slot A dropped on
        // slot B sends B's piece to A.
        Settle(slot, RestoreSpeed);
        Audio.Play(Grid.SnapSound);
        Grid.AddPieceToSlot(this, slot);
    }

    /// <summary>Makes way for another piece.</summary>
    public void MoveToSlot(SceneObject slot)
    {
        RestorePosOnDrop = false;
        Settle(slot, _restoreStartPosSpeed);
    }

    /// <summary>
    /// Clears both slots, so that its next drop counts as coming from outside the grid.
    /// </summary>
    public void MoveToStartPos()
    {
        (PreviousSlot, CurrentSlot) = (null, null);
        Show(_startSprite);
        GlideTo(_startPos, _restoreStartPosSpeed);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (_startSprite, _startPos) = (DefaultSprite, Transform.PositionXY);
    }

    private void Settle(SceneObject slot, float speed)
    {
        (PreviousSlot, CurrentSlot) = (CurrentSlot, slot);
        GlideTo(slot.Transform.PositionXY, speed).OnDone(() => Show(_inSlotSprite));
    }

    private Tween GlideTo(Vector2 point, float speed)
    {
        // Stops an earlier glide, whose end would otherwise show the in-slot sprite on a piece
        // that has moved on.
        Tween.KillAll(Transform);
        return Transform.MoveTo(point, Pace.Speed(speed)).Eased(Ease.OutQuad);
    }

    private void Show(Sprite? sprite) => CachedRenderer?.Sprite = sprite;
}
