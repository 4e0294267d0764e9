/*
 * Holds the settings for newborn particles and creates them. `Emit` takes each value from the
 * overrides where one is given, otherwise draws it by chance, and appends to the shared particle
 * list until the limit is reached. Place and velocity are worked out in the emitter's own axes,
 * then carried into the world unless particles live in local space.
 */
using System.Runtime.InteropServices;

namespace Orvo.Engine;

// What a particle starts with. Its emitter's scale applies to its place, speed and size.
public sealed partial class ParticleEmitter
{
    [Serialized]
    private int _maxParticles = 1000;

    [Serialized]
    private EmitterShape _shape;

    /// <summary>
    /// The radius of the circle or half the length of the line; a box ignores it.
    /// </summary>
    [Serialized]
    private float _shapeRadius;

    [Serialized]
    private Vector2 _shapeOffset;

    /// <summary>
    /// Full width and height, centred on the shape's offset.
    /// </summary>
    [Serialized]
    private Vector2 _boxSize;

    [Serialized]
    private Interval _lifetime = 1;

    [Serialized]
    private Interval _speed;

    /// <summary>In degrees from the emitter's x axis.</summary>
    [Serialized]
    private Interval _direction = new(0, 360);

    [Serialized]
    private Interval _size = 0.1f;

    [Serialized]
    private Interval _rotation;

    [Serialized]
    private Interval _spin;

    /// <summary>Each particle takes one of these.</summary>
    [Serialized]
    private Color[] _colors = [Color.White];

    [Serialized]
    private bool _localSpace;

    /// <summary>
    /// Adding may move the list to a larger array, so a span taken from `Particles` before an
    /// `Emit` may no longer show the live data.
    /// </summary>
    private readonly List<Particle> _particles = [];

    public int MaxParticles
    {
        get => _maxParticles;
        // Lowering it removes no live particles here; it only stops further births.
        set => _maxParticles = value;
    }

    public float ShapeRadius
    {
        get => _shapeRadius;
        set => _shapeRadius = value;
    }

    public Vector2 ShapeOffset
    {
        get => _shapeOffset;
        set => _shapeOffset = value;
    }

    public Interval Lifetime
    {
        get => _lifetime;
        set => _lifetime = value;
    }

    /// <summary>Whether live particles move with the emitter.</summary>
    public bool LocalSpace
    {
        get => _localSpace;
        // Only sets the flag: the places and velocities of live particles are not converted here.
        set => _localSpace = value;
    }

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Emit(int count) => Emit(default, count);

    public void Emit(in ParticleOverrides overrides, int count)
    {
        // With the identity, particles keep the emitter's own coordinates and the scale below is
        // 1.
        var toSpace = _localSpace ? Matrix3x2.Identity : Transform.LocalToWorld;
        // The length of the transformed x axis, so under uneven scaling a particle's size follows
        // the x scale alone.
        var scale = new Vector2(toSpace.M11, toSpace.M12).Length();
        // Births beyond the limit are dropped, not put off: with 995 alive and a limit of 1000,
        // asking for 10 makes 5.
        for (var i = 0; i < count && _particles.Count < _maxParticles; i++)
        {
            var velocity = Maths.Direction(_direction.Pick()) * _speed.Pick();
            // Overrides are used as given, without transform or scale, so they must already be in
            // the space the particles live in. Velocity is transformed as a direction, which keeps
            // the emitter's position out of it.
            _particles.Add(
                new Particle
                {
                    Position = overrides.Position ?? Vector2.Transform(_shapeOffset + PointInShape(), toSpace),
                    Velocity = overrides.Velocity ?? Vector2.TransformNormal(velocity, toSpace),
                    Lifetime = overrides.Lifetime ?? _lifetime.Pick(),
                    Size = overrides.Size ?? _size.Pick() * scale,
                    Color = overrides.Color ?? Chance.Pick(_colors),
                    Rotation = _rotation.Pick(),
                    Spin = _spin.Pick(),
                }
            );
        }
    }

    /// <summary>
    /// Gives a point about the origin; `Emit` adds the offset before transforming, so the offset
    /// turns and scales with the emitter too.
    /// </summary>
    private Vector2 PointInShape() =>
        _shape switch
        {
            EmitterShape.Line => new Vector2(Chance.Range(-_shapeRadius, _shapeRadius), 0),
            EmitterShape.Box => new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f) * _boxSize,
            _ => Chance.InsideUnitCircle * _shapeRadius,
        };
}
