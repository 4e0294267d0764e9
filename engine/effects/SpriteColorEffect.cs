namespace Orvo.Engine;

/// <summary>Changes the hue, saturation and brightness of the sprite on its object.</summary>
public sealed class SpriteColorEffect : Component
{
    [Serialized]
    private float _hueShift;

    [Serialized]
    private float _saturation = 1;

    [Serialized]
    private float _brightness = 1;

    /// <summary>In degrees: 120 turns red into green.</summary>
    public float HueShift
    {
        get => _hueShift;
        set => _hueShift = value;
    }

    /// <summary>0 is grey and 1 changes nothing.</summary>
    public float Saturation
    {
        get => _saturation;
        set => _saturation = value;
    }

    /// <summary>0 is black and 1 changes nothing.</summary>
    public float Brightness
    {
        get => _brightness;
        set => _brightness = value;
    }

    internal Recolouring Recolour(Recolouring colors) =>
        colors with
        {
            HueShift = _hueShift,
            Saturation = _saturation,
            Brightness = _brightness,
        };

    protected override void OnEnable() => Require<SpriteRenderer>().ColorEffect = this;

    protected override void OnDisable() => GetComponent<SpriteRenderer>()?.ColorEffect = null;
}
