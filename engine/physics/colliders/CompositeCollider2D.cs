namespace Orvo.Engine;

/// <summary>Makes the other colliders of its object act as one, with one set of bounds and contacts.</summary>
public sealed class CompositeCollider2D : Collider2D
{
    internal override IEnumerable<ConvexPiece> BuildPieces() =>
        SceneObject
            .GetComponents<Collider2D>()
            .Where(part => part != this && part.Enabled)
            .SelectMany(part => part.BuildPieces());
}
