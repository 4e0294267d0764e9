namespace Orvo.Engine;

/// <summary>Moves the shadows, midtones and highlights each towards a colour, as far as that colour's alpha says.</summary>
public sealed class LiftEffect : ShaderEffect
{
    [Serialized]
    private float _amount;

    [Serialized]
    private Color _shadows = Color.White.WithAlpha(0.7f);

    [Serialized]
    private Color _midtones = Color.White.WithAlpha(0.55f);

    [Serialized]
    private Color _highlights = Color.White.WithAlpha(0.4f);

    private readonly Material _material = new(Shader.Find("lift"));

    /// <summary>From 0 to 1.</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = value;
    }

    protected override Material MaterialWhenOn => _material;

    protected override Material? Prepare(Vector2 size) =>
        _amount > 0
            ? _material
                .SetFloat("amount", _amount)
                .SetColor("shadows", _shadows)
                .SetColor("midtones", _midtones)
                .SetColor("highlights", _highlights)
            : null;
}
