namespace Orvo.Engine;

/// <summary>Tears the picture into jumping strips and splits its colours.</summary>
public sealed class GlitchEffect : ShaderEffect
{
    [Serialized]
    private float _amount = 1;

    [Serialized]
    private float _noise;

    private readonly Material _material = new(Shader.Find("glitch"));

    /// <summary>From 0 to 1.</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = value;
    }

    /// <summary>How much snow lies over it, from 0 to 1.</summary>
    public float Noise
    {
        get => _noise;
        set => _noise = value;
    }

    protected override Material MaterialWhenOn => _material;

    protected override Material? Prepare(Vector2 size) =>
        _amount > 0 || _noise > 0 ? _material.SetFloat("amount", _amount).SetFloat("noise", _noise) : null;
}
