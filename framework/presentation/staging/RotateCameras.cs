namespace Orvo.Framework;

/// <summary>Drops the scene's cameras into a tilt with a bounce, and turns a viewport's picture back by as much.</summary>
public sealed class RotateCameras : Component
{
    private const float FallenAngle = -10;
    private const float FallTime = 1;

    [Serialized]
    private Transform _sceneCameraTransform = null!;

    [Serialized]
    private Transform _objectCameraTransform = null!;

    [Serialized]
    private Camera _viewportCamera = null!;

    private float _currentAngle;
    private float _viewportRotation;

    public void Fall() => Tween.To(this, () => _currentAngle, Tilt, FallenAngle, FallTime).Eased(Ease.OutBounce);

    protected override void OnStart() => _viewportRotation = _viewportCamera.PictureRotation;

    private void Tilt(float angle)
    {
        _sceneCameraTransform.Rotation = _objectCameraTransform.Rotation = _currentAngle = angle;
        _viewportCamera.PictureRotation = _viewportRotation - angle;
    }
}
