namespace Orvo.Framework;

/// <summary>A tile that says what its ground is made of, for the sound of footsteps.</summary>
public sealed class SurfaceTile : Tile
{
    [Serialized]
    private SurfaceType _surface;

    public enum SurfaceType
    {
        Unknown,
        Grass,
        Rock,
        Wood,
        Carpet,
    }

    public SurfaceType m_SurfaceType => _surface;
}
