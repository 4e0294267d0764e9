namespace Orvo.Framework;

/// <summary>Draws those of its sprites that stand lower in front of the others, while its own object is in view.</summary>
public sealed class SpritesYOrdering : Component
{
    [Serialized]
    private List<LayerObject> _spritesToOrder = [];

    protected override void OnCreate() => Require<Renderer>().VisibilityChanged += FollowVisibility;

    private void FollowVisibility(bool isVisible)
    {
        StopRoutines();
        if (isVisible)
            StartRoutine(OrderCoroutine());
    }

    private IEnumerable<Wait> OrderCoroutine()
    {
        while (true)
        {
            Sort();
            for (var order = 0; order < _spritesToOrder.Count; order++)
                _spritesToOrder[order].Sorted.SortingOrder = order;
            yield return Wait.NextFrame;
        }
    }

    // By insertion: the list is nearly in order already, and sprites at one height must not swap from frame to frame.
    private void Sort()
    {
        var list = _spritesToOrder;
        for (var next = 1; next < list.Count; next++)
        for (var i = next; i > 0 && list[i].Height > list[i - 1].Height; i--)
            (list[i - 1], list[i]) = (list[i], list[i - 1]);
    }

    private sealed class LayerObject : IChecked
    {
        [Serialized]
        private SpriteRenderer? _renderer;

        [Serialized]
        private SortingGroup? _sortingGroup;

        public Sortable Sorted => _sortingGroup ?? (Sortable)_renderer!;
        public float Height => Sorted.Transform.Position.Y;

        public string? Check() => Sorted is null ? "an entry needs a renderer or a sortingGroup" : null;
    }
}
