/*
 * Counts down once per OnUpdate, so a count of 3 finishes on the third.
 */
namespace Orvo.Engine.Actions;

/// <summary>Waits a number of frames.</summary>
public sealed class WaitFrame : StateAction
{
    [Serialized]
    private Var<int> _frameCount = 1;

    private int _framesLeft;

    protected override void OnEnter()
    {
        _framesLeft = _frameCount.Value;
        // Zero or less must end here, since the countdown tests only for exactly 0.
        if (_framesLeft <= 0)
            Finish();
    }

    protected override void OnUpdate()
    {
        if (--_framesLeft == 0)
            Finish();
    }
}
