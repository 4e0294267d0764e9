/*
 * Draws a flat box turned towards the pointer and a tilted box swept to it, using the main camera
 * to find the pointer in the world. The lines last one frame, so OnFrame draws everything again
 * each time.
 */
namespace Orvo.Benches;

/// <summary>Shows each drawing of <see cref="DebugBox"/>: a box that sweeps to the pointer, and where it is at half way.</summary>
public sealed class BoxSweep : Component
{
    private const float HitShare = 0.5f;

    private static readonly Quaternion Tilt = Quaternion.CreateFromYawPitchRoll(0.5f, 0.35f, 0);

    [Serialized]
    private Vector3 _halfExtents = new(0.5f);

    [Serialized]
    private Vector2 _baseSize = new(2);

    [Serialized]
    private Color _baseColor = Color.White;

    [Serialized]
    private Color _sweepColor = Color.White;

    [Serialized]
    private Color _hitColor = Color.White;

    protected override void OnFrame()
    {
        var origin = Transform.PositionXY.WithZ(0);
        // Both ends lie at z = 0, so the length is measured in the plane.
        var way = Camera.Main!.ScreenToWorld(Input.MousePosition).XY.WithZ(0) - origin;
        DebugBox.DrawBox2D(origin.XY, _baseSize, way.XY.Angle, _baseColor);
        DebugBox.DrawBoxCastBox(origin, _halfExtents, Tilt, way, way.Length(), _sweepColor);
        // With the pointer 4 units away, this box is centred 2 units along.
        DebugBox.DrawBoxCastOnHit(origin, _halfExtents, Tilt, way, way.Length() * HitShare, _hitColor);
    }
}
