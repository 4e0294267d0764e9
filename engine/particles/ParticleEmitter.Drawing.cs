namespace Orvo.Engine;

// How particles look. Curves run over a particle's life, from 0 to 1.
public sealed partial class ParticleEmitter
{
    /// <summary>Without one, particles are plain squares.</summary>
    [Serialized]
    private Sprite? _sprite;

    /// <summary>Height over width, in place of the sprite's own.</summary>
    [Serialized]
    private float? _aspect;

    /// <summary>Turns each particle so that its top points where it is going.</summary>
    [Serialized]
    private bool _alignToVelocity;

    [Serialized]
    private Curve? _alphaOverLife;

    [Serialized]
    private Curve? _sizeOverLife;

    /// <summary>Hides the particles, which live on unseen.</summary>
    public bool IsDrawn { get; set; } = true;

    public override Rect Bounds => LocalBounds.Transformed(SpaceToWorld);

    internal override Rect LocalBounds
    {
        get
        {
            var (min, max) = Particles is [var first, ..] ? (first.Position, first.Position) : default;
            foreach (ref var particle in Particles)
            {
                var reach = new Vector2(SizeOf(particle).Length());
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            }

            return Rect.Between(min, max);
        }
    }

    internal override bool IsShownBy(Camera camera) => IsDrawn && _particles.Count > 0 && base.IsShownBy(camera);

    internal override void Draw(Painter painter)
    {
        painter.SnapsToPixels = false;
        var (toWorld, tint) = (SpaceToWorld, Material?.Color ?? Color.White);
        foreach (ref var particle in Particles)
        {
            var angle = particle.Rotation + (_alignToVelocity ? particle.Velocity.Angle - 90 : 0);
            var placement = Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            placement.Translation = particle.Position;
            painter.SetTransform(placement * toWorld);

            var color = particle.Color * tint;
            color.A *= OverLife(_alphaOverLife, particle);
            var area = Rect.Around(Vector2.Zero, SizeOf(particle));
            if (_sprite is null)
                painter.Fill(area, color);
            else
                painter.DrawSprite(_sprite, area, color);
        }
    }

    internal override IReadOnlyList<RehearsedWay> WaysToRehearse => RehearsedWay.Any;

    // A particle at the emitter for each size that particles pass through, a doubling apart, since a sprite takes
    // another picture at each. Particles are small, and their pictures are made on the spot.
    internal override void Rehearse(Painter painter, Recolouring colors)
    {
        const int Samples = 8;
        const float MostDoublings = 6;
        var (least, most) = (float.MaxValue, 0f);
        for (var i = 0; i <= Samples; i++)
        {
            var growth = _sizeOverLife?.Evaluate((float)i / Samples) ?? 1;
            (least, most) = (Math.Min(least, growth), Math.Max(most, growth));
        }

        painter.SnapsToPixels = false;
        painter.SetTransform(SpaceToWorld);
        var largest = _size.Max * most;
        for (var size = Math.Max(_size.Min * least, MathF.ScaleB(largest, -(int)MostDoublings)); size > 0; size *= 2)
        {
            var area = Rect.Around(Vector2.Zero, Shape * Math.Min(size, largest));
            if (_sprite is null)
            {
                painter.Fill(area, colors.Tint);
            }
            else
            {
                painter.MakeReady(_sprite, area);
                painter.DrawSprite(_sprite, area, colors);
            }

            if (size >= largest)
                break;
        }
    }

    private static float OverLife(Curve? curve, in Particle particle) =>
        curve?.Evaluate(Maths.Progress(particle.Age, particle.Lifetime)) ?? 1;

    private Vector2 SizeOf(in Particle particle) => Shape * particle.Size * OverLife(_sizeOverLife, particle);

    private Vector2 Shape => new(1, _aspect ?? _sprite?.Size.Y / _sprite?.Size.X ?? 1);
}
