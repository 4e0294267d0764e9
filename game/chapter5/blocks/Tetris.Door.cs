/*
 * Raises the door as rows are completed, by stretching a mask along Y. FillDoor replaces the
 * running fill with one to a higher target, and the fill itself sends the win event once the mask
 * reaches full height.
 */
namespace Orvo.Pell;

public sealed partial class Tetris
{
    [Serialized]
    private Transform _doorMask = null!;

    [Serialized]
    private float _doorFillSpeed = 1;

    [Serialized]
    private string? _tetrisWinEvent;

    [Serialized, SoundGroup]
    private string _tetrisWinSoundName = "Chap05_TetrisWin";

    private Routine? _doorFillCoroutine;

    private float DoorFill
    {
        get => _doorMask.LocalScale.Y;
        set => _doorMask.LocalScale = _doorMask.LocalScale with { Y = value };
    }

    private void FillDoor()
    {
        _doorFillCoroutine?.Stop();
        // With 2 of 5 rows done the target is 0.4.
        _doorFillCoroutine = StartRoutine(DoorFillCoroutine(Maths.Progress(_nbCompletedLines, _nbLinesToWin)));
    }

    private void EmptyDoor()
    {
        // A fill left running would raise the mask again after the reset.
        _doorFillCoroutine?.Stop();
        _doorMask.LocalScale = new Vector3(1, 0, 1);
    }

    private IEnumerable<Wait> DoorFillCoroutine(float targetFill)
    {
        while (DoorFill < targetFill)
        {
            yield return Wait.NextFrame;
            DoorFill = Maths.MoveTowards(DoorFill, targetFill, Time.Delta * _doorFillSpeed);
        }
        if (!Maths.Approximately(DoorFill, 1))
            yield break;
        Audio.Play(_tetrisWinSoundName);
        _tetrisFSM.SendEvent(_tetrisWinEvent);
    }
}
