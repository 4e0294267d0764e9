/*
 * Runs the cat's side of the chase. On each beat StepCat looks at the pointer: a dragged dot on
 * the board gives the cat a destination, and a pointer off the board makes it lose interest. The
 * cat's state decides whether it walks, and one reaction routine at a time changes that state, the
 * sprite and the marks over its head. ResetCat and KillCat frame each game.
 */
using Orvo.Framework.Pathfind;

namespace Orvo.Pell;

public sealed partial class Pacman
{
    private const int BeatsOfCuriosity = 2;

    [Serialized]
    private Sprite _catNormalSprite = null!;

    [Serialized]
    private Sprite _catDeathSprite = null!;

    [Serialized]
    private Sprite _catSurprisedSprite = null!;

    [Serialized]
    private Sprite _catCuriousSprite = null!;

    [Serialized]
    private SceneObject _catExclamationMark = null!;

    [Serialized]
    private SceneObject _catQuestionMark = null!;

    [Serialized]
    private StateMachine? _hintMoveFsm;

    [Serialized]
    private string? _catFirstMoveFsmEvent;

    [Serialized, SoundGroup]
    private string _catExclamationSoundName = "Chap05_CatExclamation";

    [Serialized, SoundGroup]
    private string _catQuestionSoundName = "Chap05_CatQuestion";

    [Serialized, SoundGroup]
    private string _catDeathSoundName = "Chap05_CatDeath";

    [Serialized, SoundGroup]
    private string _catMoveStepSoundName = "Chap05_CatMoveStep";

    private CatState _catState;
    private Routine? _reaction;
    private bool _catAlreadyMoved;

    public enum CatState
    {
        Inactive,
        Normal,
        Surprised,
        Curious,
        Dead,
    }

    private SpriteRenderer CatRenderer => _cat.SceneObject.Require<SpriteRenderer>();
    /// <summary>
    /// Surprise counts as chasing, so the cat can walk while it is still reacting.
    /// </summary>
    private bool IsCatChasing => _catState is CatState.Normal or CatState.Surprised;

    private void StepCat()
    {
        if (_maze.GetPointFromPos(PointerPosition) is not { } laserPoint)
            LoseSightOfDot();
        else if (IsLaserDotDragged)
            Chase(laserPoint);

        if (IsCatChasing && _cat.Move())
            Audio.Play(_catMoveStepSoundName);
    }

    private void Chase(Point laserPoint)
    {
        if (!IsCatChasing)
            React(CatSurprisedCoroutine());
        var destination = _maze.GetNearestGoodPointFromPoint(laserPoint, _cat.Point);
        // Keeps the path under way; HeadFor would start it over on each beat.
        if (destination == _cat.DestPoint)
            return;
        // The hint event goes out with the first destination only, since ResetCat leaves the flag
        // set.
        if (!_catAlreadyMoved)
            _hintMoveFsm?.SendEvent(_catFirstMoveFsmEvent);
        _catAlreadyMoved = true;
        _cat.HeadFor(destination);
    }

    private void LoseSightOfDot()
    {
        // Called on each beat while the pointer is away, but a curious cat no longer counts as
        // chasing, so it reacts once.
        if (IsCatChasing && State == MinigameState.Running)
            React(CatCuriousCoroutine());
    }

    private void KillCat()
    {
        HideArrow();
        // A reaction left running would later replace Dead with Normal or Inactive.
        StopReacting();
        Audio.Play(_catDeathSoundName);
        ShowCat(CatState.Dead, _catDeathSprite);
    }

    private void ResetCat()
    {
        StopReacting();
        // The game over sequence switches the renderer off.
        CatRenderer.Enabled = true;
        ShowCat(CatState.Inactive, _catNormalSprite);
        _cat.Reset();
        // A dot held through the game over sends no new pick event, so its arrow is brought back
        // here.
        if (_redDotPicked)
            ShowArrow();
    }

    private void ShowCat(CatState state, Sprite sprite) => (_catState, CatRenderer.Sprite) = (state, sprite);

    private void React(IEnumerable<Wait> reaction)
    {
        StopReacting();
        _reaction = StartRoutine(reaction);
    }

    private void StopReacting()
    {
        _reaction?.Stop();
        // A stopped reaction never reaches its own clean-up, so both marks are hidden for it.
        _catExclamationMark.SetActive(false);
        _catQuestionMark.SetActive(false);
    }

    private IEnumerable<Wait> CatSurprisedCoroutine()
    {
        ShowCat(CatState.Surprised, _catSurprisedSprite);
        _catExclamationMark.SetActive(true);
        Audio.Play(_catExclamationSoundName);
        yield return Wait.For(Beats.WaitNextBeat());

        _catState = CatState.Normal;
        yield return Wait.For(Beats.WaitNextBeat());

        _catExclamationMark.SetActive(false);
    }

    private IEnumerable<Wait> CatCuriousCoroutine()
    {
        ShowCat(CatState.Curious, _catCuriousSprite);
        _catQuestionMark.SetActive(true);
        Audio.Play(_catQuestionSoundName);
        // Makes the current cell the destination, so a dot that returns elsewhere gets a new path.
        _cat.Halt();
        yield return Wait.For(Beats.WaitNumberOfBeats(BeatsOfCuriosity));

        ShowCat(CatState.Inactive, _catNormalSprite);
        _catQuestionMark.SetActive(false);
    }
}
