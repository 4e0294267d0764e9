namespace Orvo.Engine;

/// <summary>
/// Something with a place in the order of drawing: by sorting layer, then sorting order, then from far to near, then
/// as written in the scene.
/// </summary>
public abstract class Sortable : Component
{
    // Only its order matters, so it need not start afresh with each run.
    private static long s_made;

    [Serialized, SortingLayer]
    private int _sortingLayer;

    [Serialized]
    private int _sortingOrder;

    private readonly long _serial = Interlocked.Increment(ref s_made);
    private SortingGroup? _group;
    private int _nesting;
    private float _z;

    private protected Sortable() { }

    public int SortingLayerId
    {
        get => _sortingLayer;
        set => _sortingLayer = value;
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayer);
        set => _sortingLayer = SortingLayers.IdOf(value);
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Negative when the first is drawn earlier. Both must have taken their places since they last moved.</summary>
    internal static int Compare(Sortable a, Sortable b)
    {
        while (a._group != b._group)
        {
            if (a._nesting >= b._nesting)
                a = a._group!;
            else
                b = b._group!;
        }

        return (a._sortingLayer, a._sortingOrder, -a._z, a._serial).CompareTo(
            (b._sortingLayer, b._sortingOrder, -b._z, b._serial)
        );
    }

    /// <summary>Notes its depth and the groups that it is in.</summary>
    internal void TakePlace()
    {
        _group = SortingGroup.Around(this is SortingGroup ? SceneObject.Parent : SceneObject);
        _group?.TakePlace();
        _nesting = _group is null ? 0 : _group._nesting + 1;
        _z = Transform.Position.Z;
    }
}
