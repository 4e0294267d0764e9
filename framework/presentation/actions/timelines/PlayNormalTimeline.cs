using Orvo.Framework;

namespace Orvo.Engine.Actions;

/// <summary>Has the beat clock play a timeline as an animation, on the game clock or the audio clock.</summary>
public sealed class PlayNormalTimeline() : WaitingAction(waitsByDefault: false)
{
    [Serialized]
    private Var<Timeline?> _assetObject = new();

    [Serialized]
    private Var<bool> _loop = false;

    [Serialized]
    private Var<bool> _dspClockUpdate = false;

    protected override void Begin(Action done)
    {
        if (_assetObject.Value is not { } timeline)
            return;
        var finishCallback = WaitsForTheEnd ? done : null;
        if (_dspClockUpdate.Value)
            TimelineSequencer.Instance!.PlayNormalDSPClockTimeline(timeline, _loop.Value, finishCallback);
        else
            TimelineSequencer.Instance!.PlayNormalTimeline(timeline, _loop.Value, finishCallback);
    }
}
