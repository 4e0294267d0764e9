using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Grades the picture by a lookup table: a row of square tiles, red across, green down, blue by tile.</summary>
public sealed class ColorLookupEffect : ShaderEffect
{
    [Serialized]
    private Texture? _texture;

    [Serialized]
    private float _amount = 1;

    // One that waits for its table is rehearsed with a stand-in of the same kind: a picture decoded as tables are,
    // with sides that are powers of two, since the graphics driver builds a program for each kind of picture.
    private static readonly Lazy<Texture> StandIn = new(() =>
    {
        var table = new Texture("lookup stand-in");
        using var bitmap = new SKBitmap(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Gray);
        table.Show(SKImage.FromBitmap(bitmap));
        return table;
    });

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

    protected override Material? MaterialWhenOn => Graded(_texture ?? StandIn.Value, amount: 1);

    protected override Material? Prepare(Vector2 size) =>
        _texture is null || _amount <= 0 ? null : Graded(_texture, _amount);

    private Material Graded(Texture texture, float amount)
    {
        _material.Texture = texture;
        return _material.SetFloat("amount", amount).SetFloat("steps", texture.Size.Y);
    }
}
