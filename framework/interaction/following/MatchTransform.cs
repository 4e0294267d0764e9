namespace Orvo.Framework;

/// <summary>Keeps its object over another, at its own depth.</summary>
public sealed class MatchTransform : Component
{
    [Serialized]
    private Transform _transformToFollow = null!;

    protected override void OnFrame() => Transform.PositionXY = _transformToFollow.PositionXY;
}
