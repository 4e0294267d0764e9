namespace Orvo.Benches;

/// <summary>Points the camera beside it at a render texture, each time it is about to draw.</summary>
public sealed class TestViewportRTT : Component
{
    [Serialized]
    private RenderTexture _renderTexture = null!;

    /// <summary>Where the texture is shown.</summary>
    [Serialized]
    private RawImage _preview = null!;

    private Camera _camera = null!;

    protected override void OnCreate() => (_camera, _preview.Texture) = (Require<Camera>(), _renderTexture);

    protected override void OnEnable() => _camera.Rendering += BindTarget;

    protected override void OnDisable() => _camera.Rendering -= BindTarget;

    protected override void OnDestroy() => _renderTexture.Release();

    private void BindTarget() => _camera.TargetTexture = _renderTexture;
}
