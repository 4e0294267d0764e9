namespace Orvo.Framework;

/// <summary>Passes a shaken camera's picture through a material, if it is given one.</summary>
public sealed class ShakePostEffectCamera : ShaderEffect
{
    [Serialized]
    private Material? mat;

    public Material? ShakeEffectMaterial => mat;
    public Camera ShakeCam => Require<Camera>();
    public bool Started { get; set; }

    protected override Material? MaterialWhenOn => mat;

    protected override Material? Prepare(Vector2 size) => mat;
}
