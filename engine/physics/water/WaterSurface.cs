using SkiaSharp;

namespace Orvo.Engine;

/// <summary>An upright rectangle of water about its object, in which dynamic bodies float.</summary>
public sealed class WaterSurface : Renderer
{
    private const int CrestPoints = 64;
    private const float CrestWidth = 0.05f;
    private const float SwellWavelength = 2.4f;
    private const float SwellPeriod = 2.6f;
    private const float RehearsedRoughness = 0.2f;
    private const float RoughStep = 2.5f;

    [Serialized]
    private Vector2 _size = new(4, 2);

    [Serialized]
    private Color _color = new(0.14f, 0.5f, 0.54f, 0.6f);

    [Serialized]
    private Color _crestColor = new(0.5f, 0.81f, 0.75f);

    /// <summary>The height of the ripple that is there even when nothing stirs the water.</summary>
    [Serialized]
    private float _swell = 0.025f;

    /// <summary>The lift on a body that is wholly under, in times its own weight: at 2 it floats half out.</summary>
    [Serialized]
    private float _buoyancy = 2;

    [Serialized]
    private float _drag = 5;

    private readonly Collider2D[] _inWater = new Collider2D[128];
    private readonly HashSet<Rigidbody2D> _lifted = [];

    public Vector2 Size => _size;
    public float Height => _size.Y;

    internal override Rect LocalBounds => Rect.Around(Vector2.Zero, _size);

    private WaterSimulation? Waves => GetComponent<WaterSimulation>();

    internal override IReadOnlyList<RehearsedWay> WaysToRehearse => RehearsedWay.Upright;

    internal override void Draw(Painter painter) => Draw(painter, roughness: 0);

    // Stirred up, the crest bends to and fro, which the graphics driver may draw with a program of its own.
    internal override void Rehearse(Painter painter, Recolouring colors)
    {
        Draw(painter, roughness: 0);
        Draw(painter, RehearsedRoughness);
    }

    private void Draw(Painter painter, float roughness)
    {
        var area = LocalBounds;
        using var outline = new SKPathBuilder();
        outline.MoveTo(area.X, area.Max.Y + RiseAt(0));
        for (var i = 1; i <= CrestPoints; i++)
        {
            var rise = RiseAt((float)i / CrestPoints) + roughness * MathF.Sin(i * RoughStep);
            outline.LineTo(area.X + area.Width * i / CrestPoints, area.Max.Y + rise);
        }
        using var crest = outline.Snapshot();
        outline.LineTo(area.Max.X, area.Y);
        outline.LineTo(area.X, area.Y);
        using var water = outline.Detach();

        painter.Canvas.DrawPath(water, painter.PaintWith(_color, isSmooth: false));
        var pen = painter.PaintWith(_crestColor);
        (pen.Style, pen.StrokeWidth) = (SKPaintStyle.Stroke, CrestWidth);
        painter.Canvas.DrawPath(crest, pen);
    }

    protected override void OnFixedStep()
    {
        var water = Bounds with { Height = Bounds.Height + (Waves?.DefaultWaterAreaOffset ?? 0) };
        _lifted.Clear();
        foreach (var collider in _inWater.AsSpan(0, Physics.OverlapArea(water, LayerMask.All, _inWater)))
        {
            if (collider is { IsTrigger: false, Body: { Type: BodyType.Dynamic } body } && _lifted.Add(body))
                Lift(body, collider.Bounds, Bounds);
        }
    }

    private void Lift(Rigidbody2D body, Rect bounds, Rect water)
    {
        var (left, right) = ((bounds.X - water.X) / water.Width, (bounds.Max.X - water.X) / water.Width);
        var level = water.Max.Y + RiseAt((left + right) / 2);
        var under = Maths.Progress(level - bounds.Y, bounds.Height);
        if (under is > 0 and < 1)
            Waves?.Disturb(left, right, body.Velocity.Y * (1 - under) / 2);

        var kept = 1 / (1 + _drag * under * Time.FixedDelta);
        (body.Velocity, body.AngularVelocity) = (body.Velocity * kept, body.AngularVelocity * kept);
        body.AddForce(-Physics.Gravity * body.GravityScale * body.Mass * _buoyancy * under);
    }

    /// <summary>How far the water stands above its still level, at a share of the way across.</summary>
    private float RiseAt(float share) =>
        _swell * float.SinPi(2 * (share * _size.X / SwellWavelength + Time.SinceSceneLoad / SwellPeriod))
        + (Waves?.HeightAt(share) ?? 0);
}
