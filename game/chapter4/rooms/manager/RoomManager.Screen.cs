/*
 * Covers and uncovers the screen, by a plain fade or an iris, and uses the fade to show another
 * room for a while. All transitions go through Cover, which keeps a single running tween, so a new
 * one replaces the last. StartGlimpse and StopGlimpse form a pair: the first freezes the current
 * room and looks elsewhere, the second returns, unfreezes it and gives the cursor back.
 */
namespace Orvo.Pell;

// Hides and shows the screen, and shows another room for a moment.
public sealed partial class RoomManager
{
    /// <summary>
    /// Any negative duration stands for the serialized step duration, which is read when the
    /// transition starts.
    /// </summary>
    private const float DefaultDuration = -1;
    private const float GlimpseDelay = 1;

    private static readonly Transition Fade = new(false, DefaultDuration);
    private static readonly Transition Iris = new(true, DefaultDuration);

    [Serialized]
    private SpriteRenderer _teleportFadeSprite = null!;

    [Serialized]
    private Transform _teleportFadeMask = null!;

    [Serialized]
    private float _teleportSpriteScaleMax = 12.8f;

    [Serialized]
    private float _fadeStepDuration = 0.5f;

    private Tween? _tween;
    private Room? _glimpseRoom;
    private Routine? _glimpseRoutine;

    public void SimpleFadeOut() => HideScreen(Fade);

    public void SimpleFadeIn() => ShowScreen(Fade);

    public void CircleFadeOut() => HideScreen(Iris);

    public void CircleFadeIn() => ShowScreen(Iris);

    /// <summary>Takes the pointer away and shows another room, until <see cref="StopGlimpse"/>.</summary>
    public void StartGlimpse(Room room)
    {
        SetCursorState(CursorState.Unavailable);
        _glimpseRoom = room;
        room.SceneObject.SetActive(true);
        _glimpseRoutine = StartRoutine(StartGlimpseCoroutine(room));
    }

    public void StopGlimpse()
    {
        // If the glimpse is stopped within its first second, the view has not moved yet, but the
        // fade back still runs and restores the cursor.
        _glimpseRoutine?.Stop();
        if (CurrentRoom is { } room)
            StartRoutine(StopGlimpseCoroutine(room));
    }

    private IEnumerable<Wait> StartGlimpseCoroutine(Room room)
    {
        yield return Yielders.Get(GlimpseDelay);
        CloseInventory();
        yield return HideScreen(Fade);
        // The room is frozen and the view switched only once the screen is black, so neither is
        // seen.
        CurrentRoom?.Freeze();
        LookAt(room);
        yield return ShowScreen(Fade);
    }

    private IEnumerable<Wait> StopGlimpseCoroutine(Room room)
    {
        yield return HideScreen(Fade);
        // The glimpsed room may be the current one, which must stay active.
        if (_glimpseRoom != room)
            _glimpseRoom?.SceneObject.SetActive(false);
        _glimpseRoom = null;
        LookAt(room);
        room.Unfreeze();
        yield return ShowScreen(Fade);
        SetCursorState(CursorState.Default);
    }

    /// <summary>
    /// Nothing is switched off at the end, so the screen stays black until ShowScreen.
    /// </summary>
    private Tween HideScreen(Transition transition) => Cover(transition, from: 0, to: 1).Eased(Ease.OutCubic);

    private Tween ShowScreen(Transition transition) =>
        Cover(transition, from: 1, to: 0)
            .Eased(Ease.InCubic)
            .OnDone(() =>
            {
                // Both objects are put away once the view is clear, and the alpha is reset because
                // a plain fade has left it at 0.
                _teleportFadeSprite.SceneObject.SetActive(false);
                _teleportFadeMask.SceneObject.SetActive(false);
                _teleportFadeSprite.Alpha = 1;
            });

    /// <summary>Tweens how much of the screen is black, from 0 to 1.</summary>
    private Tween Cover(Transition transition, float from, float to)
    {
        var duration = transition.Duration < 0 ? _fadeStepDuration : transition.Duration;
        _tween?.Kill();
        _teleportFadeSprite.SceneObject.SetActive(true);
        _teleportFadeMask.SceneObject.SetActive(transition.IsIris);
        // An iris keeps the sprite opaque and changes only the mask; a fade changes only the
        // alpha.
        _teleportFadeSprite.Alpha = transition.IsIris ? 1 : from;
        _teleportFadeMask.LocalScale = IrisScale(from);
        return _tween = transition.IsIris
            ? _teleportFadeMask.ScaleTo(IrisScale(to), duration)
            : _teleportFadeSprite.FadeTo(to, duration);
    }

    /// <summary>
    /// The scale shrinks as the cover grows: with the default maximum of 12.8, a cover of 0 gives
    /// 12.8, 0.25 gives 9.6 and 1 gives 0.
    /// </summary>
    private Vector3 IrisScale(float cover) => new(_teleportSpriteScaleMax * (1 - cover));

    private readonly record struct Transition(bool IsIris, float Duration);
}
