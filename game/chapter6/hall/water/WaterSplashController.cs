/*
 * Answers a falling body with one splash and one sound. OnCreate fills a ring of ready-made
 * effects, OnTrigger works out a power from the body's speed and mass, and Splash gives that power
 * to the next effect in the ring and derives volume and pitch from it.
 */
namespace Orvo.Pell;

/// <summary>Throws up a splash when a body falls into its trigger: the faster and heavier, the bigger and deeper.</summary>
public sealed class WaterSplashController : Component, ITriggerListener
{
    private const float LeastPower = 0.5f;
    private const float MostPower = 4;
    private const float LeastVolume = 0.5f;
    private const float HighestPitch = 1.2f;

    /// <summary>Holds a <see cref="WaterSplashFX"/>.</summary>
    [Serialized]
    private Template _splashFXPrefab = null!;

    [Serialized]
    private int _splashFXPrecache = 5;

    [Serialized]
    private float _splashFXPowerScale = 0.1f;

    [Serialized]
    private float _splashFXPowerThreshold = 0.1f;

    [Serialized, SoundGroup]
    private string? _splashSoundGroup;

    [Serialized]
    private float _splashFXPowerToVolume = 1;

    [Serialized]
    private float _splashFXPowerToPitch = 1;

    [Serialized]
    private bool _isEnabled = true;

    private WaterSplashFX[] _splashCache = [];
    private int _splash;

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        if (!_isEnabled || phase != ContactPhase.Enter || other.Body is not { Velocity.Y: < 0 } body)
            return;

        // Half of speed times scale times mass: a mass of 2 falling at 10 with scale 0.1 gives 1.
        // The clamp comes before the threshold, so a threshold of 0.5 or less lets every falling
        // body through.
        var power = Maths.Clamp(-body.Velocity.Y * _splashFXPowerScale * body.Mass / 2, LeastPower, MostPower);
        if (power >= _splashFXPowerThreshold)
            Splash(new Vector3(other.Bounds.Center.X, other.Bounds.Min.Y, 0), power);
    }

    public override string? Check() => _splashFXPrecache > 0 ? null : "splashFXPrecache must be at least 1";

    protected override void OnCreate()
    {
        var container = SceneObject.Create("Splash Container").Transform;
        _splashCache = new WaterSplashFX[_splashFXPrecache];
        for (var i = 0; i < _splashCache.Length; i++)
            _splashCache[i] = _splashFXPrefab.Instantiate(container).Require<WaterSplashFX>();
    }

    private void Splash(Vector3 position, float power)
    {
        var splash = _splashCache[_splash];
        // Wraps round, so with five effects the sixth splash takes over the first. An empty ring
        // would divide by zero here, hence Check.
        _splash = (_splash + 1) % _splashCache.Length;
        splash.Transform.Position = position;
        splash.Play(power);
        // With both scales at 1, power 0.5 gives volume 0.5 and pitch 1.2 (4 before the cap), and
        // power 4 gives volume 1 and pitch 0.5.
        Audio.Play(
            _splashSoundGroup,
            Maths.Clamp(_splashFXPowerToVolume * power, LeastVolume, 1),
            Math.Min(_splashFXPowerToPitch / (power / 2), HighestPitch)
        );
    }
}
