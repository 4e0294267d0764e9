namespace Orvo.Engine;

/// <summary>A disc. Without a radius it spans the longer side of its object's sprite or rectangle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Serialized]
    private float? _radius;

    public float Radius
    {
        get => _radius ?? Fit();
        set
        {
            _radius = value;
            Reshape();
        }
    }

    internal override IEnumerable<ConvexPiece> BuildPieces()
    {
        var radius = Radius;
        return [new ConvexPiece([Offset], radius)];
    }

    protected override void OnCreate() => _radius ??= Fit();

    private float Fit()
    {
        var shown = ShownRect();
        Offset += shown.Center;
        return Radius = Math.Max(shown.Width, shown.Height) / 2;
    }
}
