/*
 * Answers, while a pickable is dragged, which hotspot lies under it. Under gathers overlapping
 * colliders camera by camera into a reused list, sorts them front to back and lets Choose pick
 * one. Gathering also records the point it searched around, from which Compare measures distances,
 * so sorting must come after it. List and point are shared by all calls on the instance.
 */
namespace Orvo.Framework;

/// <summary>Finds the hotspot that a dragged pickable is over.</summary>
internal sealed class HotspotSearch
{
    /// <summary>Between colliders this close in depth, the one nearer to the pickable comes first.</summary>
    private const float SameDepth = 0.001f;

    /// <summary>Only hotspots this close in depth to the front collider are considered.</summary>
    private const float DepthBand = 0.01f;

    private readonly Collider2D[] _found = new Collider2D[InteractionController.MostHits];
    private readonly List<Collider2D> _overlapList = new(InteractionController.MostHits);
    private readonly Comparison<Collider2D> _frontThenNearest;
    private Vector2 _pickableOverlapPos;

    public HotspotSearch() => _frontThenNearest = Compare;

    /// <summary>
    /// A live view: the next search clears and refills it.
    /// </summary>
    public IReadOnlyList<Collider2D> Overlaps => _overlapList;

    /// <summary>Looks through the camera that shows the pickable, then through those behind it.</summary>
    public Hotspot? Under(Pickable pickable, List<CameraData> cameras, CameraData current)
    {
        _overlapList.Clear();
        for (var i = cameras.IndexOf(current); i < cameras.Count; i++)
        {
            var data = cameras[i];
            if (!data.camera.IsAlive())
                continue;

            GetOverlapCurrentPickableCollider(
                pickable,
                current.OffsetTo(data.camera).XY,
                data == current ? data.interactableLayer : data.allLayers
            );
            // The search ends at the first camera that yields anything, so the list holds one
            // camera's hits and the recorded point belongs to them.
            if (_overlapList.Count > 0 || data.isBlocker)
                break;
        }
        _overlapList.Sort(_frontThenNearest);
        return Choose(pickable);
    }

    /// <summary>
    /// The pickable's own box takes precedence over its active collider; with neither, count stays
    /// 0 and nothing is added.
    /// </summary>
    private void GetOverlapCurrentPickableCollider(Pickable pickable, Vector2 shift, LayerMask layers)
    {
        var own = pickable.ActiveCollider;
        var count = 0;
        if (pickable.BoxOverlapDefinition is { } box)
        {
            _pickableOverlapPos = pickable.Transform.PositionXY + box.center + shift;
            count = Physics.OverlapBox(_pickableOverlapPos, box.size, box.angle, layers, _found);
        }
        else if (own?.Bounds is { } bounds)
        {
            _pickableOverlapPos = bounds.Center + shift;
            count =
                own is CircleCollider2D
                    ? Physics.OverlapCircle(_pickableOverlapPos, bounds.Width / 2, layers, _found)
                    : Physics.OverlapArea(Rect.Around(_pickableOverlapPos, bounds.Size), layers, _found);
        }

        // Entries from count onwards may be left from earlier searches. The pickable's own
        // collider is skipped, or it would find itself.
        foreach (var collider in _found.AsSpan(0, count))
        {
            if (collider != own)
                _overlapList.Add(collider);
        }
    }

    private int Compare(Collider2D a, Collider2D b)
    {
        // Depths 2 and 1 give a gap of 1, so b comes first; 1.0005 and 1 lie within SameDepth, so
        // distance decides.
        var depthGap = a.Transform.Position.Z - b.Transform.Position.Z;
        return Math.Abs(depthGap) > SameDepth
            ? Math.Sign(depthGap)
            : SquaredDistanceTo(a).CompareTo(SquaredDistanceTo(b));
    }

    private float SquaredDistanceTo(Collider2D collider) =>
        Vector2.DistanceSquared(collider.Bounds.Center, _pickableOverlapPos);

    /// <summary>The first that takes this pickable; failing that the last, with those that show no effect as a last resort.</summary>
    private Hotspot? Choose(Pickable pickable)
    {
        Hotspot? candidate = null;
        foreach (var collider in _overlapList)
        {
            if (Math.Abs(collider.Transform.Position.Z - _overlapList[0].Transform.Position.Z) >= DepthBand)
                break;
            if (collider.GetComponent<Hotspot>() is not { } hotspot)
                continue;
            if (hotspot.CanInteractWith(pickable))
                return hotspot;
            // If none accepts and their effects are hidden, shown, shown, hidden, the third is
            // returned: the last hidden one cannot replace it.
            if (candidate is null || !hotspot.DisablePickableOverEffect)
                candidate = hotspot;
        }
        return candidate;
    }
}
