namespace Orvo.Engine.Actions;

/// <summary>Puts a pickable behind all the others.</summary>
public sealed class MovePickableToBack : PickableOrderAction
{
    protected override void Reorder(Pickable pickable) => InteractionController.Instance?.MovePickableToBack(pickable);
}
