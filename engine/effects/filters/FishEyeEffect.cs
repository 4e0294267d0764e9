/*
 * Hands the distortion to its one material each time it is prepared; at 0 or below it returns
 * null.
 */
namespace Orvo.Engine;

/// <summary>Swells the middle of the picture.</summary>
public sealed class FishEyeEffect : ShaderEffect
{
    [Serialized]
    private float _distortion = 0.5f;

    private readonly Material _material = new(Shader.Find("fish-eye"));

    /// <summary>From 0 to 1.</summary>
    public float Distortion
    {
        get => _distortion;
        set => _distortion = value;
    }

    /// <summary>
    /// Does not look at the distortion, so an effect still at 0 is rehearsed.
    /// </summary>
    protected override Material MaterialWhenOn => _material;

    protected override Material? Prepare(Vector2 size) =>
        _distortion > 0 ? _material.SetFloat("distortion", _distortion) : null;
}
