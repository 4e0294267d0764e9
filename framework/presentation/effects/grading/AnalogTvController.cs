/*
 * Passes the filter's settings through to the effect required on the same object, which OnCreate
 * looks up before the properties can be used. Save and Restore cover the two distortions, not
 * Scale.
 */
namespace Orvo.Framework;

/// <summary>Lets scenes change the distortion of the television filter on its object, and put it back.</summary>
public sealed class AnalogTvController : Singleton<AnalogTvController>
{
    private AnalogTvEffect _analogTV = null!;

    public float Distortion
    {
        get => _analogTV.Distortion;
        set => _analogTV.Distortion = value;
    }

    public float CubicDistortion
    {
        get => _analogTV.CubicDistortion;
        set => _analogTV.CubicDistortion = value;
    }

    public float Scale
    {
        get => _analogTV.Scale;
        set => _analogTV.Scale = value;
    }

    /// <summary>
    /// Both saved values are 0 until Save or a caller sets them, and Restore writes whatever they
    /// hold.
    /// </summary>
    public float SavedDistortion { get; set; }
    public float SavedCubicDistortion { get; set; }

    public void Save() => (SavedDistortion, SavedCubicDistortion) = (Distortion, CubicDistortion);

    public void Restore() => (Distortion, CubicDistortion) = (SavedDistortion, SavedCubicDistortion);

    protected override void OnCreate() => _analogTV = Require<AnalogTvEffect>();
}
