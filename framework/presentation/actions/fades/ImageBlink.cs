/*
 * OnEnter looks up the Image and shows the first phase, then OnUpdate flips the phase whenever its
 * time is exceeded. Without an Image it finishes on entry.
 */
namespace Orvo.Engine.Actions;

/// <summary>Makes an image blink for as long as the state lasts.</summary>
public sealed class ImageBlink : StateAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<float> _timeOff = 0.5f;

    [Serialized]
    private Var<float> _timeOn = 0.5f;

    [Serialized]
    private Var<bool> _startOn = false;

    [Serialized]
    private bool _realTime;

    private Image? _image;
    private bool _isOn;
    private float _elapsed;
    private double _phaseStart;

    protected override void OnEnter()
    {
        _image = Target(_gameObject)?.GetComponent<Image>();
        if (_image is null)
            Finish();
        else
            Show(_startOn.Value);
    }

    protected override void OnUpdate()
    {
        // Real time is measured from the phase's start, game time is summed from frame deltas.
        // Show resets both, so time beyond a limit of 0.5 is not carried into the next phase.
        _elapsed = _realTime ? (float)(Time.RealNow - _phaseStart) : _elapsed + Time.Delta;
        if (_elapsed > (_isOn ? _timeOn : _timeOff).Value)
            Show(!_isOn);
    }

    private void Show(bool isOn)
    {
        (_isOn, _elapsed, _phaseStart) = (isOn, 0, Time.RealNow);
        _image?.Enabled = isOn;
    }
}
