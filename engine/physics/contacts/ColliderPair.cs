/*
 * Treats a pair and its mirror image as equal, so a hash set finds two colliders in either order.
 */
namespace Orvo.Engine;

/// <summary>Two colliders, in either order.</summary>
internal readonly record struct ColliderPair(Collider2D A, Collider2D B)
{
    public bool Equals(ColliderPair other) => A == other.A ? B == other.B : A == other.B && B == other.A;

    public override int GetHashCode() => A.GetHashCode() ^ B.GetHashCode();
}
