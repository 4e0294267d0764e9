namespace Orvo.Engine;

/// <summary>Settings for drawing that many renderers can share, or the shader and parameters of an image effect.</summary>
[AssetFolder("materials")]
public sealed class Material : DataAsset
{
    /// <summary>The parameter that turns a sprite white, from 0 to 1.</summary>
    public const string FlashAmount = "_FlashAmount";

    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private Dictionary<string, float> _floats = [];

    /// <summary>Multiplies the colour of what is drawn with it.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Slides a sprite's picture within its rectangle, wrapping round; 1 is its whole width or height.</summary>
    public Vector2 TextureOffset { get; set; }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Material Copy() =>
        new()
        {
            Name = Name,
            TextureOffset = TextureOffset,
            _color = _color,
            _floats = new(_floats),
        };

    internal Recolouring Recolour(Color tint) => new(tint * _color, Flash: GetFloat(FlashAmount));
}
