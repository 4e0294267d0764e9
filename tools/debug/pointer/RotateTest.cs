namespace Orvo.Benches;

/// <summary>Turns its object with the mouse, from a press on its collider until the release.</summary>
public sealed class RotateTest : Component
{
    /// <summary>The object's angle less the pointer's; null while it is not held.</summary>
    private float? _angleOffset;

    protected override void OnFrame()
    {
        var camera = Camera.Main!;
        var pointerAngle = (Input.MousePosition - camera.WorldToScreen(Transform.Position)).Angle;
        if (Input.WasPressed() && Require<Collider2D>().Contains(camera.ScreenToWorld(Input.MousePosition).XY))
            _angleOffset = Transform.Right.Angle - pointerAngle;
        else if (!Input.IsHeld())
            _angleOffset = null;

        if (_angleOffset is { } offset)
            Transform.Rotation = pointerAngle + offset;
    }
}
