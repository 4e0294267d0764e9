/*
 * Draws an arrow from the cat to the pointer while the red dot is held. Picking the dot starts a
 * routine that aims the arrow each frame; releasing it, or the end of a game, stops that routine.
 */
namespace Orvo.Pell;

public sealed partial class Pacman
{
    private const float AngleOfUp = 90;

    [Serialized]
    private List<SceneObject> _laserDots = [];

    [Serialized]
    private SpriteRenderer _arrow = null!;

    [Serialized]
    private float _arrowIndent = 0.1f;

    private Routine? _arrowCoroutine;
    private bool _redDotPicked;

    private static Vector2 PointerPosition => InteractionController.Instance!.GetCursorPos(Camera.Main!).XY;

    private bool IsLaserDotDragged =>
        InteractionController.Instance is { IsDragging: true, CurrentPickable: { } dragged }
        && _laserDots.Contains(dragged);

    public void OnRedDotPicked()
    {
        // Remembered even if ShowArrow declines, because ResetCat asks for it when a new game
        // begins.
        _redDotPicked = true;
        ShowArrow();
    }

    public void OnRedDotReleased()
    {
        _redDotPicked = false;
        HideArrow();
        LoseSightOfDot();
    }

    private void ShowArrow()
    {
        if (IsRunning && State == MinigameState.Running && _arrowCoroutine is not { IsRunning: true })
            _arrowCoroutine = StartRoutine(ArrowCoroutine());
    }

    private void HideArrow()
    {
        // Stopped first, as the next AimArrow could switch the arrow on again.
        _arrowCoroutine?.Stop();
        _arrow.SceneObject.SetActive(false);
    }

    /// <summary>
    /// AimArrow needs the maze, which OnStart builds before it sets _isStarted.
    /// </summary>
    private IEnumerable<Wait> ArrowCoroutine()
    {
        // The dot may be what has just opened the game.
        yield return Wait.Until(() => _isStarted);
        while (true)
        {
            AimArrow(_cat.SceneObject.Transform.PositionXY, PointerPosition);
            yield return Wait.NextFrame;
        }
    }

    private void AimArrow(Vector2 cat, Vector2 pointer)
    {
        _arrow.SceneObject.SetActive(_maze.GetPointFromPos(pointer) is not null);
        _arrow.Transform.PositionXY = cat;
        // The sprite points up when unturned, so a pointer directly to the right, at angle 0,
        // gives -90.
        _arrow.Transform.Rotation = (pointer - cat).Angle - AngleOfUp;
        _arrow.Size = _arrow.Size with { Y = Math.Max(0, Vector2.Distance(cat, pointer) - _arrowIndent) };
    }
}
