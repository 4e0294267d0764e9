namespace Orvo.Framework;

// Which pickable lies on top. Its z follows its sorting order, so that what is drawn in front is also picked first.
public sealed partial class InteractionController
{
    private const int HighestOrder = short.MaxValue;
    private const float DepthPerOrder = 0.00001f;

    private List<Pickable> _pickableOrderList = [];

    /// <summary>The next sorting order to hand out.</summary>
    private int _orderMax;

    public void AddToOrderList(Pickable pickable)
    {
        if (_pickableOrderList.Contains(pickable))
            return;
        _pickableOrderList.Add(pickable);
        Reserve(Math.Max(_orderMax, pickable.SortingOrder));
    }

    public void RemoveFromOrderList(Pickable pickable) => _pickableOrderList.Remove(pickable);

    /// <summary>Renumbers the listed pickables from 0, keeping their sequence.</summary>
    public void TryToReorganizeOrderList()
    {
        _pickableOrderList =
        [
            .. _pickableOrderList.Where(each => !each.IsDestroyed).OrderBy(each => each.SortingOrder),
        ];
        foreach (var (order, pickable) in _pickableOrderList.Index())
            GiveOrder(pickable, order);
        _orderMax = _pickableOrderList.Count;
    }

    public void MovePickableToFront(Pickable pickable)
    {
        var order = pickable.SortingOrder == _orderMax - 1 ? _orderMax - 1 : _orderMax;
        GiveOrder(pickable, order);
        Reserve(order);
    }

    public void MovePickableToBack(Pickable pickable)
    {
        pickable.SortingOrder = -1;
        TryToReorganizeOrderList();
    }

    private static void GiveOrder(Pickable pickable, int order)
    {
        pickable.SortingOrder = order;
        pickable.Transform.LocalPosition = pickable.Transform.LocalPosition with { Z = -order * DepthPerOrder };
    }

    private void Reserve(int order)
    {
        _orderMax = order + 1;
        if (_orderMax > HighestOrder)
            TryToReorganizeOrderList();
    }
}
