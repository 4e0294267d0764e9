namespace Orvo.Framework;

// Its sprites and its place in the order of drawing.
public partial class Pickable
{
    private Sprite? _defaultSprite;
    private int _defaultSortingLayerID;
    private int _defaultSortingOrder;

    public SpriteRenderer? CachedRenderer => _specificRenderer ?? (field ??= GetComponent<SpriteRenderer>());
    public Image? CachedImage => CachedRenderer is null ? _specificImage ?? GetComponent<Image>() : null;
    public SortingGroup? SortingGroup => field ??= GetComponent<SortingGroup>();

    /// <summary>The sprite that it shows while it is not highlighted.</summary>
    public Sprite? DefaultSprite
    {
        get => _defaultSprite ??= CachedRenderer?.Sprite ?? CachedImage?.Sprite;
        set => Show(_defaultSprite = value);
    }

    public Sprite? HightlightSprite
    {
        get => _highlightSprite ?? DefaultSprite;
        set => _highlightSprite = value;
    }

    public int SortingOrder
    {
        get => Sorted?.SortingOrder ?? 0;
        set => Sorted?.SortingOrder = value;
    }

    public int SortingLayerId
    {
        get => Sorted?.SortingLayerId ?? 0;
        set => Sorted?.SortingLayerId = value;
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayerId);
        set => SortingLayerId = SortingLayers.IdOf(value);
    }

    /// <summary>Whether it stays out of the list in which pickables are brought to the front.</summary>
    public bool IgnoreReordering
    {
        get => _ignoreReordering;
        set
        {
            _ignoreReordering = value;
            if (value)
                InteractionController.Instance?.RemoveFromOrderList(this);
            JoinOrderList();
        }
    }

    internal bool IsReordered => CachedRenderer is not null && !_ignoreReordering;

    private Sortable? Sorted => SortingGroup ?? (Sortable?)CachedRenderer;

    public void SetHighlight(bool on)
    {
        if (!on || _highlightSprite is not null)
            Show(on ? _highlightSprite : DefaultSprite);
    }

    /// <summary>Moves its object, and those of all its renderers, to a layer.</summary>
    internal void MoveToLayer(int layer)
    {
        SceneObject.Layer = layer;
        foreach (var renderer in SceneObject.FindAllBelow<Renderer>(includeInactive: true))
            renderer.SceneObject.Layer = layer;
    }

    internal void MoveToSortingLayer(int id)
    {
        if (SortingGroup is { } group)
            group.SortingLayerId = id;
        else
            SceneObject.FindAllBelow<Renderer>(includeInactive: true).ForEach(renderer => renderer.SortingLayerId = id);
    }

    /// <summary>Tells the controller of a sorting order that it did not hand out, so that its next ones lie above.</summary>
    internal void RejoinOrderList()
    {
        InteractionController.Instance?.RemoveFromOrderList(this);
        if (SceneObject.IsActive)
            JoinOrderList();
    }

    private void RememberLook()
    {
        _defaultSprite = DefaultSprite;
        if (CachedRenderer is { } renderer)
            (_defaultSortingLayerID, _defaultSortingOrder) = (renderer.SortingLayerId, renderer.SortingOrder);
    }

    private void Show(Sprite? sprite)
    {
        CachedRenderer?.Sprite = sprite;
        CachedImage?.Sprite = sprite;
    }

    private void JoinOrderList()
    {
        if (IsReordered)
            InteractionController.Instance?.AddToOrderList(this);
    }
}
