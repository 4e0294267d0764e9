/*
 * Runs the strike of the hammer or the monocle that a ModifiableObject calls for when it changes
 * size. HammerHit and UseMonocle each start a coroutine that takes the tool out of play, sets it
 * moving, freezes the room, raises a flag and then holds for the length of the size ramp. The
 * object polls that flag and starts its own ramp once it turns true, so from then on the two run
 * side by side. Release lifts the freeze, unless the room was frozen beforehand, and puts the tool
 * back in play.
 */
namespace Orvo.Pell;

// Carries the hammer and the monocle to what they strike, and gives them back to the player.
public sealed partial class RoomManager
{
    private const float ToolSpeed = 5;
    private const float GlitchDuration = 0.2f;
    private const string HammerHitState = "HammerHit";
    private const string DropEvent = "EVT_Drop";
    private const string BusyToolLayer = "DefaultFront";
    private const string FreeToolLayer = "PickableFront";

    [Serialized]
    private SceneObject _hammer = null!;

    [Serialized]
    private SceneObject? _monocle;

    [Serialized]
    private Vector2 _monocleOffset = new(0, -0.13f);

    [Serialized]
    private Curve _scaleCurve = null!;

    [Serialized]
    private float _scaleDuration = 6;

    [Serialized, SoundGroup]
    private string _hammerHitSoundName = "";

    [Serialized, SoundGroup]
    private string _shrinkSoundName = "";

    [Serialized, SoundGroup]
    private string _enlargeSoundName = "";

    [Serialized]
    private Sprite _hammerSprite = null!;

    [Serialized]
    private ShakePreset? _hammerHitShake;

    /// <summary>The room was frozen before the tool struck, so the tool's release must leave it so.</summary>
    private bool _ignorePause;

    public Curve ScaleCurve => _scaleCurve;
    public float ScaleCurveDuration => _scaleCurve.Duration;

    /// <summary>How long an object keeps the size that a tool gave it.</summary>
    public float ScaleDuration => _scaleDuration;

    /// <summary>True from the hammer's strike to its release.</summary>
    public bool IsHammerScale { get; set; }

    /// <summary>True from the monocle's strike to its release.</summary>
    public bool IsMonocleScale { get; set; }

    public void HammerHit(Vector3 aimPoint, Vector2 offset)
    {
        // Cleared before the coroutine starts, because the object begins to poll it right after
        // this call and would take a flag left by an earlier strike for the new one.
        IsHammerScale = false;
        StartRoutine(HammerHitCoroutine(aimPoint, offset));
    }

    public void UseMonocle(Vector3 aimPoint)
    {
        IsMonocleScale = false;
        StartRoutine(MonocleUseCoroutine(aimPoint));
    }

    public void HammerRelease()
    {
        IsHammerScale = false;
        _hammer.FindBelow<SpriteRenderer>()?.Sprite = _hammerSprite;
        Release(_hammer);
    }

    public void MonocleRelease()
    {
        IsMonocleScale = false;
        Release(_monocle);
    }

    public void PlayShrinkSound() => Audio.Play(_shrinkSoundName);

    public void PlayEnlargeSound() => Audio.Play(_enlargeSoundName);

    /// <summary>
    /// A null tool is passed over, as the monocle is optional. The strike still runs without it,
    /// with its freeze, sound and flag.
    /// </summary>
    private static void SetInPlay(SceneObject? tool, bool isInPlay)
    {
        if (tool is null)
            return;

        // Ends a move still under way, which would otherwise go on shifting the tool after its
        // physics and layer have changed.
        Tween.KillAll(tool.Transform);
        tool.Require<Rigidbody2D>().Simulated = isInPlay;
        tool.Layer = Layers.IndexOf(isInPlay ? FreeToolLayer : BusyToolLayer);
    }

    private IEnumerable<Wait> HammerHitCoroutine(Vector3 aimPoint, Vector2 offset)
    {
        yield return Wait.For(ApproachCoroutine(_hammer, aimPoint.XY + offset));
        Audio.Play(_hammerHitSoundName);
        if (_hammer.FindBelow<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(HammerHitState, 0, 0);
            // Gives the animator a frame to enter the state, so that the wait below does not read
            // the progress of the state before it.
            yield return Wait.NextFrame;
            yield return Wait.Until(() => animator.CurrentState(0).NormalizedTime >= 1);
        }

        PlayShrinkSound();
        IsHammerScale = true;
        yield return Wait.For(GlitchCoroutine());
        HammerRelease();
    }

    private IEnumerable<Wait> MonocleUseCoroutine(Vector3 aimPoint)
    {
        yield return Wait.For(ApproachCoroutine(_monocle, aimPoint.XY + _monocleOffset));
        PlayEnlargeSound();
        IsMonocleScale = true;
        yield return Wait.For(GlitchCoroutine());
        MonocleRelease();
    }

    private IEnumerable<Wait> ApproachCoroutine(SceneObject? tool, Vector2 scenePoint)
    {
        SetInPlay(tool, false);
        // The aim point is in the scene camera's space and the tool in the front camera's, so the
        // offset is taken off. With an offset of (8, 0), an aim point of (11, 1) sends the tool to
        // (3, 1).
        tool?.Transform.MoveTo(scenePoint - FrontToScene.XY, Pace.Speed(ToolSpeed)).Eased(Ease.Linear);
        yield return Wait.NextFrame;

        // Must be read before the freeze on the next line, which would make it true for any
        // current room.
        _ignorePause = CurrentRoom is { IsFrozen: true };
        FreezeCurrentRoom();
        ShakePostEffectController.Instance?.Shake(_hammerHitShake);
    }

    /// <summary>Lasts as long as the object's ramp, with the picture torn at its start.</summary>
    private IEnumerable<Wait> GlitchCoroutine()
    {
        var glitch = _sceneCamera.Require<GlitchEffect>();
        var savedAmount = glitch.Amount;
        (glitch.Amount, glitch.Enabled) = (1, true);
        yield return Yielders.Get(GlitchDuration);
        (glitch.Amount, glitch.Enabled) = (savedAmount, false);
        // The rest of the ramp: a curve of 1 second gives 0.2 torn and 0.8 plain.
        yield return Yielders.Get(ScaleCurveDuration - GlitchDuration);
    }

    private void Release(SceneObject? tool)
    {
        if (!_ignorePause)
            UnFreezeCurrentRoom();
        _ignorePause = false;
        SetInPlay(tool, true);
        tool?.SendEvent(DropEvent);
    }
}
