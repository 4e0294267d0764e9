namespace Orvo.Pell;

/// <summary>
/// Marks an object as one of the windows that a <see cref="WindowsController"/> stacks, and keeps the scene's
/// references to its parts. It does nothing by itself.
/// </summary>
public sealed class ComputerWindow : Component
{
    [Serialized]
    private SortingGroup? _sortingGroup;

    [Serialized]
    private SpriteRenderer? _windowRenderer;

    [Serialized]
    private Transform? _pieceParent;

    [Serialized]
    private BoxCollider2D? _hintColliderRef;

    [Serialized]
    private bool _hintEnabled;

    public SortingGroup? SortingGroup => _sortingGroup;
    public SpriteRenderer? WindowRenderer => _windowRenderer;
    public Transform? PieceParent => _pieceParent;
    public BoxCollider2D? HintColliderRef => _hintColliderRef;
    public bool HintEnabled => _hintEnabled;
}
