namespace Orvo.Engine;

/// <summary>Darkens the picture towards its corners.</summary>
public sealed class VignetteEffect : ShaderEffect
{
    [Serialized]
    private float _darkness = 0.5f;

    [Serialized]
    private float _sharpness;

    private readonly Material _material = new(Shader.Find("vignette"));

    /// <summary>From 0 to 1, where the corners are black.</summary>
    public float Darkness
    {
        get => _darkness;
        set => _darkness = value;
    }

    /// <summary>From 0, a gradual shading, to 1, a hard edge.</summary>
    public float Sharpness
    {
        get => _sharpness;
        set => _sharpness = value;
    }

    protected override Material MaterialWhenOn => _material;

    protected override Material? Prepare(Vector2 size) =>
        _darkness > 0 ? _material.SetFloat("darkness", _darkness).SetFloat("sharpness", _sharpness) : null;
}
