/*
 * Animates the man on the beat: StepGuy swaps his legs while he runs and carries a jump from
 * take-off to landing. _isJumping holds both the request and the flight, and StepUpdate reads it
 * after StepGuy to decide whether an obstacle can hit him. ShowPose keeps one of three pose
 * objects active, and ResetGuy brings back the running one.
 */
namespace Orvo.Pell;

public sealed partial class Runner
{
    private const int BeatsInTheAir = 2;
    private const float BlinkDuration = 0.1f;

    [Serialized]
    private SceneObject _twoPartsGuy = null!;

    [Serialized]
    private SceneObject _fullGuyJump = null!;

    [Serialized]
    private SceneObject _fullGuyDead = null!;

    [Serialized]
    private SceneObject[] _legsGao = null!;

    [Serialized]
    private string _chairJumpSuccessEventName = "EVT_ChairJumpSuccess";

    [Serialized, SoundGroup]
    private string _jumpSoundName = "Chap05_RunnerJump";

    private bool _legsToggle = true;
    private bool _isJumping;
    private bool _firstJumpOccured;
    private int _nbBeatsJumping;
    private Tween? _blinkTween;

    /// <summary>Has the man leave the ground on the next beat.</summary>
    public void JumpGuy() => _isJumping = true;

    /// <summary>
    /// The blink loops without end, so it lasts until this kills it.
    /// </summary>
    public void StopBlinkGuy() => _blinkTween?.Kill();

    private void StepGuy()
    {
        // A jump asked for before beat 1 takes off on 1, stays up on 2 and lands on 3, where he
        // can be hit again. A request made in the air is lost, because Land clears the flag.
        if (_nbBeatsJumping == BeatsInTheAir)
            Land();
        if (!_isJumping)
            ShowLegs(!_legsToggle);
        else if (_nbBeatsJumping++ == 0)
            TakeOff();
    }

    private void TakeOff()
    {
        Audio.Play(_jumpSoundName);
        // ResetGuy leaves this set, so one jump counts for later runs too.
        _firstJumpOccured = true;
        ShowPose(_fullGuyJump);
    }

    private void Land()
    {
        ShowPose(_twoPartsGuy);
        (_nbBeatsJumping, _isJumping) = (0, false);
        if (_currentPartition == ChairPartition)
            _runnerFSM.SendEvent(_chairJumpSuccessEventName);
    }

    private void KnockDownGuy()
    {
        var fallen = _fullGuyDead.Require<SpriteRenderer>();
        fallen.Color = Color.White;
        _blinkTween = Tween
            .Between(this, 0f, 1f, BlinkDuration, alpha => fallen.Alpha = alpha)
            .Eased(Ease.InOutCirc)
            .Looping(backAndForth: true);
        ShowPose(_fullGuyDead);
    }

    private void ResetGuy()
    {
        StopBlinkGuy();
        (_nbBeatsJumping, _isJumping) = (0, false);
        ShowLegs(true);
        ShowPose(_twoPartsGuy);
    }

    private void ShowLegs(bool firstPose)
    {
        _legsToggle = firstPose;
        _legsGao[0].SetActive(firstPose);
        _legsGao[1].SetActive(!firstPose);
    }

    private void ShowPose(SceneObject shown)
    {
        foreach (var pose in (ReadOnlySpan<SceneObject>)[_twoPartsGuy, _fullGuyJump, _fullGuyDead])
            pose.SetActive(pose == shown);
    }
}
