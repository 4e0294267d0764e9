namespace Orvo.Engine.Actions;

/// <summary>Puts a pickable in front of all the others.</summary>
public sealed class MovePickableToFront : PickableOrderAction
{
    protected override void Reorder(Pickable pickable) => InteractionController.Instance?.MovePickableToFront(pickable);
}
