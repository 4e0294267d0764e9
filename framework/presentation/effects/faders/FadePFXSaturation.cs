namespace Orvo.Framework;

/// <summary>Fades the saturation of the picture, by default over as long as some lines take to speak.</summary>
public sealed class FadePFXSaturation : Component
{
    [Serialized]
    private HueSaturationEffect? _hsv;

    [Serialized, TextKey]
    private string[] _refDialogues = [];

    [Serialized]
    private float _alternativeDuration;

    [Serialized]
    private float _stopDuration;

    [Serialized]
    private float _destSaturation;

    [Serialized]
    private StateMachine? _destFSM;

    [Serialized]
    private string? _eventName;

    private float _duration;
    private float _srcSaturation;

    public float Saturation
    {
        get => _hsv?.Saturation ?? 0;
        set => _hsv?.Saturation = value;
    }

    public void StartFade()
    {
        _srcSaturation = Saturation;
        Run(_srcSaturation, _destSaturation, _duration, Easing.Default).OnDone(() => _destFSM?.SendEvent(_eventName));
    }

    public void StartFade(float duration)
    {
        _duration = duration;
        StartFade();
    }

    /// <summary>Jumps to a saturation and fades back to the present one.</summary>
    public void FadeFrom(float srcSaturation, float duration, Ease ease)
    {
        _srcSaturation = srcSaturation;
        Run(srcSaturation, Saturation, duration, ease);
    }

    public void FadeTo(float destSaturation, float duration, Ease ease) =>
        Run(Saturation, destSaturation, duration, ease);

    /// <summary>Fades from the destination back to where the last fade started.</summary>
    public void Stop() => Run(_destSaturation, _srcSaturation, _stopDuration, Ease.InCubic);

    protected override void OnStart()
    {
        _duration = _refDialogues is []
            ? _alternativeDuration
            : _refDialogues.Sum(key => SpeechController.Instance!.GetSpeechDuration(key, true));
        if (_hsv is null)
            Log.Warning($"{this} has no {nameof(HueSaturationEffect)}.");
    }

    private Tween Run(float from, float to, float duration, Ease ease) =>
        Tween.Between(this, from, to, duration, value => Saturation = value).Eased(ease);
}
