namespace Orvo.Pell;

/// <summary>A loose letter that snaps into an empty slot of the title board, if it is one that it fits.</summary>
public sealed class Letter : Pickable
{
    private const float StraighteningTime = 0.2f;

    [Serialized]
    private SceneObject[] _correspondingSlots = [];

    /// <summary>Its parent while it is in no slot.</summary>
    [Serialized]
    private Transform _parentFloating = null!;

    /// <summary>Its parent tells, so that this also holds for a letter that a checkpoint has put in its slot.</summary>
    public bool IsSnapped => Transform.Parent != _parentFloating;

    public override void OnBeginDrag()
    {
        base.OnBeginDrag();
        if (IsSnapped && SceneObject.Parent is { } slot)
            BoardWordController.Instance?.RemoveLetterFromSlot(slot);
    }

    public override void OnAfterDrop(InteractableObject? target)
    {
        base.OnAfterDrop(target);
        if (
            target?.SceneObject is { } slot
            && _correspondingSlots.Contains(slot)
            && BoardWordController.Instance is { } board
            && board.IsSlotEmpty(slot)
        )
            SnapInto(slot, board);
        else
            Float();
    }

    private void SnapInto(SceneObject slot, BoardWordController board)
    {
        board.AddLetterToSlot(slot);
        board.StartSnap();

        var body = Require<Rigidbody2D>();
        body.Type = BodyType.Static;
        Transform.SetParent(slot.Transform);
        Transform.MoveLocalTo(Vector3.Zero, Pace.Speed(RestoreSpeed)).OnDone(() => body.Type = BodyType.Kinematic);
        Transform.TurnTo(0, StraighteningTime);
    }

    private void Float()
    {
        Transform.SetParent(_parentFloating);
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
        InteractionController.Instance?.MovePickableToFront(this);
    }
}
