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

    [Serialized]
    private Shader? _shader;

    private Dictionary<string, Vector4> _vectors = [];
    private Vector2? _textureOffset;

    public Material() { }

    public Material(Shader? shader) => _shader = shader;

    public Shader? Shader => _shader;

    /// <summary>The second picture of a shader that reads two.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the colour of what is drawn with it.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>
    /// Slides a sprite's picture within its rectangle, wrapping round; 1 is its whole width or height. Once given one,
    /// even of zero, the material draws its sprites in tiles, as they are drawn while they slide.
    /// </summary>
    public Vector2 TextureOffset
    {
        get => _textureOffset ?? default;
        set => _textureOffset = value;
    }

    internal bool Slides => _textureOffset is not null;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public Material SetFloat(string name, float value)
    {
        _floats[name] = value;
        return this;
    }

    public Material SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        return this;
    }

    public Material SetColor(string name, Color value) => SetVector(name, new(value.R, value.G, value.B, value.A));

    public Material Copy() =>
        new(_shader)
        {
            Texture = Texture,
            _vectors = new(_vectors),
            Name = Name,
            _textureOffset = _textureOffset,
            _color = _color,
            _floats = new(_floats),
        };

    internal bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    internal bool TryGetVector(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);

    internal Recolouring Recolour(Color tint) => new(tint * _color, Flash: GetFloat(FlashAmount));
}
