namespace Orvo.Framework;

/// <summary>Shakes the camera's picture. It runs on unscaled time, so it also moves while the game is paused.</summary>
public sealed class CustomEarthQuakeEffect : ShaderEffect
{
    private const float LongestTime = 100;

    [Serialized]
    private float _speed = 15;

    [Serialized]
    private float _x = 0.008f;

    [Serialized]
    private float _y = 0.008f;

    [Serialized]
    private float _value4 = 1;

    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>How far it shakes sideways, as a share of the width.</summary>
    public float X
    {
        get => _x;
        set => _x = value;
    }

    /// <summary>How far it shakes up and down, as a share of the height.</summary>
    public float Y
    {
        get => _y;
        set => _y = value;
    }

    /// <summary>How strongly a second image trails behind, from 0 to 1.</summary>
    public float Value4
    {
        get => _value4;
        set => _value4 = value;
    }

    public float TimeX { get; private set; } = 1;

    private Shader? SCShader { get; } = Shader.Find("earthquake");
    private Material? SCMaterial { get; set; }

    protected override Material MaterialWhenOn => SCMaterial ??= new Material(SCShader);

    protected override void OnDisable() => SCMaterial = null;

    protected override Material? Prepare(Vector2 size)
    {
        TimeX += Time.UnscaledDelta;
        if (TimeX > LongestTime)
            TimeX = 0;

        return MaterialWhenOn
            .SetFloat("_TimeX", TimeX)
            .SetFloat("_Value", _speed)
            .SetFloat("_Value2", _x)
            .SetFloat("_Value3", _y)
            .SetFloat("_Value4", _value4)
            .SetVector("_ScreenResolution", new Vector4(size, 0, 0));
    }
}
