/*
 * Counts the touching weights in each zone and moves two step counters towards the result, firing
 * one animator trigger per step. EnableWeighing looks up the variables of the weights' state
 * machines and starts an endless routine that reads them afresh on each pass. Right minus left
 * gives the tilt, and the centre gives the drop.
 */
namespace Orvo.Framework;

/// <summary>Tilts and lowers a small view, one animation step at a time, by the weights that lie in its three zones.</summary>
public sealed class SmallView : Component
{
    private const int MaxTilt = 3;
    private const int MaxDrop = 4;

    [Serialized]
    private List<StateMachine> _weightFsms = [];

    [Serialized]
    private Animator _animator = null!;

    private List<WeightObj> _weightObjs = [];
    private int _rotationId;
    private int _positionId;

    /// <summary>
    /// The order matters: the values 0, 1 and 2 are compared with the number in TriggerState.
    /// </summary>
    private enum Zone
    {
        Centre,
        Left,
        Right,
    }

    public void EnableWeighing()
    {
        _weightObjs = _weightFsms.ConvertAll(weight => new WeightObj(
            weight.Variables.Find<int>("CollisionCount")!,
            weight.Variables.Find<int>("TriggerState")!
        ));
        StartRoutine(ViewCoroutine());
    }

    private IEnumerable<Wait> ViewCoroutine()
    {
        while (true)
        {
            // Five weights right and one left give 4, which is held to 3.
            var tilt = Math.Clamp(WeightsIn(Zone.Right) - WeightsIn(Zone.Left), -MaxTilt, MaxTilt);
            var hasTilted = StepToward(ref _rotationId, tilt, more: "Right", less: "Left");
            var hasMoved = StepToward(
                ref _positionId,
                Math.Min(WeightsIn(Zone.Centre), MaxDrop),
                more: "Down",
                less: "Up"
            );
            if (hasTilted || hasMoved)
                yield return Wait.NextFrame;
            yield return Wait.NextFrame;
        }
    }

    private int WeightsIn(Zone zone)
    {
        var count = 0;
        // The collision count is tested too, because a weight that touches nothing may still hold
        // a zone's number.
        foreach (var (collisionCount, triggerState) in _weightObjs)
            count += collisionCount.Value > 0 && triggerState.Value == (int)zone ? 1 : 0;
        return count;
    }

    /// <summary>
    /// Moves by one only, so going from 0 to 2 takes two passes and fires the trigger twice.
    /// </summary>
    private bool StepToward(ref int step, int target, string more, string less)
    {
        if (step == target)
            return false;

        _animator.SetTrigger(target > step ? more : less);
        step += Math.Sign(target - step);
        return true;
    }

    private sealed record WeightObj(Var<int> CollisionCount, Var<int> TriggerState);
}
