namespace Orvo.Framework;

/// <summary>Orders colliders from front to back.</summary>
public sealed class ZComparer : IComparer<Collider2D>
{
    public int Compare(Collider2D? x, Collider2D? y) =>
        Nullable.Compare(x?.Transform.Position.Z, y?.Transform.Position.Z);
}
