/*
 * Feeds the turn of each dragged frame into a TurningSound and sets the sound by the mean.
 * OnBeginDialDrag and OnEndDialDrag bracket the work, and OnFrame does nothing outside them. Rub
 * first decides whether the sound is heard at all, then sets volume and pitch.
 */
namespace Orvo.Pell;

/// <summary>Makes a cardboard wheel rub while it is dragged round, louder and higher the faster it turns.</summary>
public sealed class WheelCardboard : Component
{
    [Serialized]
    private float _minPitch = 1;

    [Serialized]
    private float _maxPitch = 1;

    [Serialized]
    private float _minPitchVelocity;

    [Serialized]
    private float _maxPitchVelocity;

    [Serialized]
    private float _minVelocityRequirement = 10;

    /// <summary>
    /// Compared with the mean turn of a frame in degrees, not with degrees a second: at 5, a mean
    /// of 2.5 gives half volume.
    /// </summary>
    [Serialized]
    private float _minVelocityFullVolume = 5;

    [Serialized]
    private int _nbDeltaHistoryElements = 3;

    [Serialized, SoundGroup]
    private string _rotationSoundName = "Chap03_WheelCardboardLoop";

    private TurningSound _sound = null!;
    private float _previousAngle;
    private bool _isRotating;

    private float CurrentAngle => Transform.LocalRotation.NormalizeAngle360();

    public void OnBeginDialDrag()
    {
        _isRotating = true;
        // Without this, the first turn would be measured from where the last drag left off.
        _previousAngle = CurrentAngle;
    }

    public void OnEndDialDrag()
    {
        _isRotating = false;
        _sound.Stop();
        // Volume and pitch belong to the group and outlast the stopped sound, so they are put back
        // to 1.
        Audio.SetGroupVolume(_rotationSoundName, 1);
        Audio.SetGroupPitch(_rotationSoundName, 1);
    }

    protected override void OnCreate() => _sound = new(_rotationSoundName, _nbDeltaHistoryElements);

    protected override void OnDisable() => _isRotating = false;

    protected override void OnFrame()
    {
        if (!_isRotating)
            return;
        Tools.CompareAngle(_previousAngle, CurrentAngle, out var turn);
        _previousAngle = CurrentAngle;
        // Nothing is judged until the history is full, which with 3 elements is on the third frame
        // of a drag.
        if (_sound.Record(turn))
            Rub(Math.Abs(_sound.MeanTurn));
    }

    private void Rub(float turn)
    {
        // Three frames at 60 a second last 0.05 s, so a requirement of 10 asks for a mean turn of
        // at least 10 * 0.05 = 0.5 degrees.
        var isFastEnough = turn >= _minVelocityRequirement * _sound.Duration;
        _sound.SetAudible(isFastEnough);
        if (!isFastEnough)
            return;
        Audio.SetGroupVolume(_rotationSoundName, Tools.ConvertRangeClamped(0, _minVelocityFullVolume, 0, 1, turn));
        Audio.SetGroupPitch(
            _rotationSoundName,
            Tools.ConvertRangeClamped(_minPitchVelocity, _maxPitchVelocity, _minPitch, _maxPitch, turn)
        );
    }
}
