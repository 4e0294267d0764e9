namespace Orvo.Framework;

/// <summary>Clears the picture of the camera on its object to black before that draws.</summary>
public sealed class ClearScreenOnPreRender : Component
{
    protected override void OnEnable() => Require<Camera>().Rendering += Clear;

    protected override void OnDisable() => Require<Camera>().Rendering -= Clear;

    private void Clear() => Require<Camera>().Clear(Color.Black);
}
