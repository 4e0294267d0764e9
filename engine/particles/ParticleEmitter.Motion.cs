using System.Runtime.InteropServices;

namespace Orvo.Engine;

// How particles move, age and hit things.
public sealed partial class ParticleEmitter
{
    [Serialized]
    private float _gravityScale;

    [Serialized]
    private float _windScale;

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    [Serialized]
    private float _drag;

    /// <summary>A particle ends where it meets a collider on one of these layers.</summary>
    [Serialized]
    private LayerMask _collidesWith;

    private readonly List<(SceneObject Struck, Vector2 Point)> _hits = [];
    private readonly List<Vector2> _hitPoints = [];

    public float GravityScale
    {
        get => _gravityScale;
        set => _gravityScale = value;
    }

    /// <summary>Raised once a frame for each object that particles hit, with the world points where they did.</summary>
    public event Action<SceneObject, IReadOnlyList<Vector2>>? Collided;

    /// <summary>Multiplies the speed of all its particles.</summary>
    public float SpeedScale { get; set; } = 1;

    private Matrix3x2 SpaceToWorld => _localSpace ? Transform.LocalToWorld : Matrix3x2.Identity;

    private void Move(float delta, Vector2 wind)
    {
        var acceleration = Physics.Gravity * _gravityScale + wind * _windScale;
        if (Matrix3x2.Invert(SpaceToWorld, out var toSpace))
            acceleration = Vector2.TransformNormal(acceleration, toSpace);

        var kept = 0;
        foreach (ref var particle in Particles)
        {
            var from = particle.Position;
            particle.Velocity = (particle.Velocity + acceleration * delta) / (1 + _drag * delta);
            particle.Position += particle.Velocity * (SpeedScale * delta);
            particle.Rotation += particle.Spin * delta;
            particle.Age += delta;
            if (particle.Age < particle.Lifetime && !Hits(from, particle.Position))
                _particles[kept++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    private bool Hits(Vector2 from, Vector2 to)
    {
        if (_collidesWith == default)
            return false;

        var start = Vector2.Transform(from, SpaceToWorld);
        var travel = Vector2.Transform(to, SpaceToWorld) - start;
        if (!Physics.CastRay(start, travel.Normalized, travel.Length(), _collidesWith, out var hit))
            return false;

        _hits.Add((hit.Collider.SceneObject, hit.Point));
        return true;
    }

    private void ReportHits()
    {
        while (_hits is [var (struck, _), ..])
        {
            _hitPoints.Clear();
            for (var i = 0; i < _hits.Count; i++)
            {
                if (_hits[i].Struck != struck)
                    continue;
                _hitPoints.Add(_hits[i].Point);
                _hits.RemoveAt(i--);
            }

            Collided?.Invoke(struck, _hitPoints);
        }
    }
}
