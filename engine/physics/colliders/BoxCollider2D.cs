/*
 * Builds one four-cornered convex piece from a size and an offset, both taken from what the object
 * shows if no size was given.
 */
namespace Orvo.Engine;

/// <summary>A rectangle. Without a size it covers its object's sprite or rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Serialized]
    private Vector2? _size;

    public Vector2 Size
    {
        get => _size ?? Fit();
        set
        {
            _size = value;
            Reshape();
        }
    }

    internal override IEnumerable<ConvexPiece> BuildPieces()
    {
        var (size, corners) = (Size, new Vector2[4]);
        Convex.Box(Offset, size, 0, corners);
        return [new ConvexPiece(corners)];
    }

    protected override void OnCreate() => _size ??= Fit();

    /// <summary>
    /// Storing the size keeps later reads from coming here again and shifting the offset twice.
    /// </summary>
    private Vector2 Fit()
    {
        var shown = ShownRect();
        Offset += shown.Center;
        return Size = shown.Size;
    }
}
