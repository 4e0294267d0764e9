/*
 * Keeps two levels: _gaugeLevel, which clicks push up, and ShownLevel, the height of the mask,
 * which chases it. GaugeCoroutine runs from OnEnable and each frame lets the bar rise towards the
 * target or, once there, sink together with it. When the bar reaches 1 the loop ends and the coin
 * is offered. OnDisable stops the loop and empties the target, so each enabling starts from
 * nothing.
 */
namespace Orvo.Pell;

/// <summary>The coin clicker: clicks drive up a gauge that sinks when they stop, and a full gauge strikes a coin.</summary>
public sealed class BeatCoinAppli : Component, IFocusable
{
    [Serialized]
    private Pickable _coin = null!;

    [Serialized]
    private Sprite _coinOffSprite = null!;

    [Serialized]
    private Sprite _coinOnSprite = null!;

    [Serialized]
    private SceneObject _coinSparkles = null!;

    [Serialized]
    private Transform _gaugeMask = null!;

    [Serialized]
    private SceneObject _outOfMemoryTextGao = null!;

    [Serialized]
    private ShakePreset? _coinAppearShake;

    [Serialized]
    private float _increaseStep = 0.1f;

    [Serialized]
    private float _gaugeSpeed = 0.5f;

    [Serialized]
    private float _gaugeDecrementSpeed = 0.03f;

    [Serialized, SoundGroup]
    private string _incrementSoundName = "End_UninstallSound";

    [Serialized, SoundGroup]
    private string _coinPopSoundName = "Chap06c_Comp_BeatCoinPop";

    [Serialized]
    private SpriteTextureScroll[] _imageScrolls = [];

    private float _gaugeLevel;
    private Voice? _incrementSoundVariation;

    public SceneObject Gao => SceneObject;
    public bool CoinInPlace { get; private set; } = true;

    private float ShownLevel
    {
        get => _gaugeMask.LocalScale.Y;
        set => _gaugeMask.LocalScale = _gaugeMask.LocalScale with { Y = value };
    }

    /// <summary>
    /// With the default values a click adds 0.1, which the bar takes 0.2 seconds to climb at 0.5 a
    /// second.
    /// </summary>
    public void IncrementFillLevel() => _gaugeLevel = Math.Min(1, _gaugeLevel + _increaseStep);

    public void OnCoinPick() => CoinInPlace = false;

    public void OnCoinDrop() => CoinInPlace = true;

    public void OnCoinUsed()
    {
        // Nothing in this class switches the coin's object on again, so a used coin stays hidden.
        _coin.SceneObject.SetActive(false);
        _coinSparkles.SetActive(false);
        Enabled = false;
    }

    /// <summary>
    /// The gauge depends on enabling and disabling, not on focus, so this and the next two methods
    /// have nothing to do.
    /// </summary>
    public void Focus() { }

    public void Unfocus() { }

    public void Reinit() { }

    protected override void OnEnable()
    {
        ShownLevel = 0;
        OfferCoin(false);
        StartRoutine(GaugeCoroutine());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        _gaugeLevel = 0;
        OfferCoin(false);
        Idle();
    }

    private IEnumerable<Wait> GaugeCoroutine()
    {
        while (ShownLevel < 1)
        {
            // At zero with no clicks neither branch runs, and the last state of the text and
            // scrolls is kept.
            if (ShownLevel < _gaugeLevel)
                Rise();
            else if (ShownLevel > 0)
                Sink();
            yield return Wait.NextFrame;
        }

        RunScrolls(false);
        // The last rise may overshoot 1 by part of a frame; this sets the full size exactly.
        _gaugeMask.LocalScale = Vector3.One;
        Audio.Stop(_incrementSoundName);
        Audio.Play(_coinPopSoundName);
        ShakePostEffectController.Instance?.Shake(_coinAppearShake);
        OfferCoin(true);
    }

    private void Rise()
    {
        _outOfMemoryTextGao.SetActive(false);
        RunScrolls(true);
        ShownLevel += _gaugeSpeed * Time.Delta;
        // Called each frame, so a sound that is still playing is left alone rather than started
        // over.
        if (_incrementSoundVariation is null or { IsFinished: true })
            _incrementSoundVariation = Audio.Play(_incrementSoundName);
        else if (_incrementSoundVariation.IsPaused)
            _incrementSoundVariation.Resume();
    }

    private void Sink()
    {
        _outOfMemoryTextGao.SetActive(true);
        Idle();
        // The target sinks too. If it stayed put, the bar would fall below it, rise again and
        // hover there.
        _gaugeLevel = ShownLevel = Math.Max(0, ShownLevel - _gaugeDecrementSpeed * Time.Delta);
    }

    private void Idle()
    {
        RunScrolls(false);
        if (_incrementSoundVariation is { IsPlaying: true })
            _incrementSoundVariation.Pause();
    }

    private void RunScrolls(bool isOn)
    {
        foreach (var scroll in _imageScrolls)
            scroll.Enabled = isOn;
    }

    /// <summary>
    /// Sprite, sparkles and collider switch together, so the coin does not look ready while its
    /// collider is off.
    /// </summary>
    private void OfferCoin(bool isReady)
    {
        _coinSparkles.SetActive(isReady);
        _coin.DefaultSprite = isReady ? _coinOnSprite : _coinOffSprite;
        _coin.Require<Collider2D>().Enabled = isReady;
    }
}
