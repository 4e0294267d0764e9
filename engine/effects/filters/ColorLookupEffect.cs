namespace Orvo.Engine;

/// <summary>Grades the picture by a lookup table: a row of square tiles, red across, green down, blue by tile.</summary>
public sealed class ColorLookupEffect : ShaderEffect
{
    [Serialized]
    private Texture? _texture;

    [Serialized]
    private float _amount = 1;

    private readonly Material _material = new(Shader.Find("color-lookup"));

    public Texture? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>From 0 to 1.</summary>
    public float Amount
    {
        get => _amount;
        set => _amount = value;
    }

    protected override Material? MaterialWhenOn => _texture is null ? null : Graded(_texture, amount: 1);

    protected override Material? Prepare(Vector2 size) =>
        _texture is null || _amount <= 0 ? null : Graded(_texture, _amount);

    private Material Graded(Texture texture, float amount)
    {
        _material.Texture = texture;
        return _material.SetFloat("amount", amount).SetFloat("steps", texture.Size.Y);
    }
}
