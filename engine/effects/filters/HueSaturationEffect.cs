namespace Orvo.Engine;

/// <summary>Changes the hue, saturation and value of the whole picture.</summary>
public sealed class HueSaturationEffect : ImageEffect
{
    [Serialized]
    private float _hue;

    [Serialized]
    private float _saturation;

    [Serialized]
    private float _value;

    /// <summary>In degrees.</summary>
    public float Hue
    {
        get => _hue;
        set => _hue = value;
    }

    /// <summary>From -100, grey, to 100.</summary>
    public float Saturation
    {
        get => _saturation;
        set => _saturation = value;
    }

    /// <summary>From -100, black, to 100.</summary>
    public float Value
    {
        get => _value;
        set => _value = value;
    }

    internal override void Rehearse(EffectChain chain) => chain.Recolour(new Recolouring(Color.White, HueShift: 1));

    internal override void Apply(EffectChain chain) =>
        chain.Recolour(new Recolouring(Color.White, _hue, 1 + _saturation / 100, 1 + _value / 100));
}
