namespace Orvo.Engine;

/// <summary>Smears the picture outwards from its centre, as if it were rushing closer.</summary>
public sealed class RadialBlurEffect : ShaderEffect
{
    [Serialized]
    private float _intensity = 0.3f;

    private readonly Material _material = new(Shader.Find("radial-blur"));

    /// <summary>From 0 to 1.</summary>
    public float Intensity
    {
        get => _intensity;
        set => _intensity = value;
    }

    protected override Material MaterialWhenOn => _material;

    protected override Material? Prepare(Vector2 size) =>
        _intensity > 0 ? _material.SetFloat("intensity", _intensity) : null;
}
