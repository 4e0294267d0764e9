namespace Orvo.Engine;

/// <summary>Shows the picture on an old, curved television screen.</summary>
public sealed class AnalogTvEffect : ShaderEffect
{
    [Serialized]
    private float _distortion = 0.1f;

    [Serialized]
    private float _cubicDistortion = 0.1f;

    [Serialized]
    private float _scale = 0.95f;

    [Serialized]
    private float _scanlines = 0.25f;

    [Serialized]
    private float _noise = 0.08f;

    private readonly Material _material = new(Shader.Find("analog-tv"));

    /// <summary>How much the screen bulges.</summary>
    public float Distortion
    {
        get => _distortion;
        set => _distortion = value;
    }

    /// <summary>How much more it bulges near its edges.</summary>
    public float CubicDistortion
    {
        get => _cubicDistortion;
        set => _cubicDistortion = value;
    }

    /// <summary>Below 1 it enlarges the picture, which hides the dark corners.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value;
    }

    protected override Material MaterialWhenOn => _material;

    protected override Material? Prepare(Vector2 size) =>
        _material
            .SetFloat("distortion", _distortion)
            .SetFloat("cubicDistortion", _cubicDistortion)
            .SetFloat("scale", _scale)
            .SetFloat("scanlines", _scanlines)
            .SetFloat("noise", _noise);
}
