namespace Orvo.Engine;

/// <summary>Shows the picture through a cracked pane. Each amount, from 0 to 1, is how far its cracks have spread.</summary>
public sealed class BrokenGlassEffect : ShaderEffect
{
    [Serialized]
    private float _small;

    [Serialized]
    private float _medium;

    [Serialized]
    private float _big;

    /// <summary>Where the pane was struck, from 0 to 1.</summary>
    [Serialized]
    private Vector2 _centre = new(0.5f);

    private readonly Material _material = new(Shader.Find("broken-glass"));

    public float Small
    {
        get => _small;
        set => _small = value;
    }

    public float Medium
    {
        get => _medium;
        set => _medium = value;
    }

    public float Big
    {
        get => _big;
        set => _big = value;
    }

    protected override Material MaterialWhenOn => _material;

    protected override Material? Prepare(Vector2 size) =>
        _small > 0 || _medium > 0 || _big > 0
            ? _material
                .SetVector("spread", new(_small, _medium, _big, 0))
                .SetVector("centre", new(_centre.X, 1 - _centre.Y, 0, 0))
            : null;
}
