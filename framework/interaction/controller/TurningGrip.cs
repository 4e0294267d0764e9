namespace Orvo.Framework;

/// <summary>How the pointer holds a pickable that turns about its pivot.</summary>
internal sealed class TurningGrip
{
    private readonly Pickable _pickable;
    private readonly Camera _camera;
    private readonly float _lowest;
    private readonly float _highest;
    private readonly float _startPickableAngle;
    private readonly float _startCursorAngle;
    private float _currentPickableAngle;
    private bool _pickableAngleOutRange;

    public TurningGrip(Pickable pickable, Camera camera)
    {
        (_pickable, _camera) = (pickable, camera);
        (_lowest, _highest) = (pickable.MinBoundAngle.NormalizeAngle360(), pickable.MaxBoundAngle.NormalizeAngle360());
        if (_lowest > _highest)
            _lowest -= 360;

        // The angle is counted in the same turn as the limits, wherever on the circle they lie.
        var middle = (_lowest + _highest) / 2;
        _startPickableAngle = middle + (pickable.Transform.Rotation - middle).NormalizeAngle180();
        _startCursorAngle = CursorAngle;
    }

    private float CursorAngle => (Input.MousePosition - _camera.WorldToScreen(_pickable.Transform.Position)).Angle;

    public void Turn()
    {
        var transform = _pickable.Transform;
        var angle = _startPickableAngle + (CursorAngle - _startCursorAngle).NormalizeAngle180();
        if (_pickable.UseAngleLimitation)
        {
            var turnLeft = (Limited(angle) - transform.Rotation).NormalizeAngle180();
            angle = transform.Rotation + turnLeft * Maths.Clamp01(Time.Delta * _pickable.SnapSpeed);
        }
        transform.Rotation = angle.NormalizeAngle360();
    }

    /// <summary>Out of range, it holds the limit by which it left, even when the pointer comes round the other side.</summary>
    private float Limited(float angle)
    {
        var isOutside = angle < _lowest || angle > _highest;
        if (!isOutside || !_pickableAngleOutRange)
            _currentPickableAngle = Math.Clamp(angle, _lowest, _highest);
        _pickableAngleOutRange = isOutside;
        return _currentPickableAngle;
    }
}
