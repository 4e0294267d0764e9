namespace Orvo.Framework;

/// <summary>A letterboxed camera that also draws its whole frame into the texture it started with.</summary>
public sealed class LetterBoxRT : ForceLetterBox
{
    private static readonly Rect WholeTarget = new(0, 0, 1, 1);

    private RenderTexture? _renderTexture;

    protected override void OnStart()
    {
        base.OnStart();
        _renderTexture = Camera!.TargetTexture;
    }

    protected override void OnLateFrame()
    {
        var camera = Camera!;
        (camera.TargetTexture, camera.Viewport) = (_renderTexture, WholeTarget);
        camera.Render();
        (camera.TargetTexture, camera.Viewport) = (null, FittedViewport);
    }

    protected override void OnDestroy() => _renderTexture?.Release();
}
