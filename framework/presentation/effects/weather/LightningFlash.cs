/*
 * Repeats a lightning strike while the component is enabled. The first enabling prepares the flash
 * material and notes the colours to return to, and each enabling starts a coroutine that launches
 * a tween, then waits out the thunder delay and the lull. The tween runs beside the coroutine: it
 * feeds ShowFlash its strength and finishes in EndFlash.
 */
namespace Orvo.Framework;

/// <summary>Strikes now and then: a rim of light, flashing sprites, drained colours, and thunder a moment later.</summary>
public sealed class LightningFlash : Component
{
    private const float RimAlpha = 0.5f;
    private const float SpriteFlashAmount = 0.3f;
    private const float Grey = -100;

    private static readonly Interval FlashDuration = new(0.3f, 0.5f);
    private static readonly Interval FlashDamping = new(0, 0.5f);
    private static readonly Interval ThunderDelay = new(0.25f, 0.35f);
    private static readonly Interval Lull = new(9, 15);

    [Serialized]
    private Material _refFlashMaterial = new();

    [Serialized]
    private SpriteRenderer[] _renderersToFlash = [];

    [Serialized]
    private SceneObject _loveRim = null!;

    [Serialized, SoundGroup]
    private string? _soundGroup;

    [Serialized]
    private HueSaturationEffect _hsv = null!;

    private Material _flashMaterial = null!;
    private SpriteRenderer _loveRimRenderer = null!;
    private Color _rimColor;
    private float _savedSaturation;
    private bool _isInitialized;

    protected override void OnEnable()
    {
        if (!_isInitialized)
            Initialize();
        StartRoutine(StrikeCoroutine());
    }

    protected override void OnDisable() => StopRoutines();

    private void Initialize()
    {
        _isInitialized = true;
        // One copy is shared by the listed renderers, so a single SetFloat lights them together
        // and the serialized material keeps its values.
        _flashMaterial = _refFlashMaterial.Copy();
        foreach (var renderer in _renderersToFlash)
            renderer.Material = _flashMaterial;
        _loveRimRenderer = _loveRim.Require<SpriteRenderer>();
        (_rimColor, _savedSaturation) = (_loveRimRenderer.Color, _hsv.Saturation);
    }

    private IEnumerable<Wait> StrikeCoroutine()
    {
        while (true)
        {
            _loveRim.SetActive(true);
            var flicker = Easing.Flash(swings: 2 * Chance.Range(1, 4), FlashDamping.Pick());
            Tween.Between(this, 0f, 1f, FlashDuration.Pick(), ShowFlash).Eased(flicker).OnDone(EndFlash);

            yield return Wait.Seconds(ThunderDelay.Pick());
            Audio.Play(_soundGroup);
            // Even the shortest waits, 0.25 + 9 seconds, outlast the longest flash of 0.5, so one
            // strike has ended before the next begins.
            yield return Wait.Seconds(Lull.Pick());
        }
    }

    /// <summary>
    /// Strength 1 gives rim alpha 0.5, flash 0.3 and saturation 0. Strength 0 gives no rim, no
    /// flash and saturation -100, so the colours drain in the dim moments and EndFlash has to put
    /// the saturation back.
    /// </summary>
    private void ShowFlash(float strength)
    {
        _loveRimRenderer.Color = _rimColor.WithAlpha(strength * RimAlpha);
        _flashMaterial.SetFloat(Material.FlashAmount, strength * SpriteFlashAmount);
        _hsv.Saturation = Grey * (1 - strength);
    }

    private void EndFlash()
    {
        _flashMaterial.SetFloat(Material.FlashAmount, 0);
        _loveRim.SetActive(false);
        _hsv.Saturation = _savedSaturation;
    }
}
