using Orvo.Framework;

namespace Orvo.Engine.Actions;

/// <summary>Has the beat clock play a timeline as music, at once or from the next bar.</summary>
public sealed class PlayMusicTimeline() : WaitingAction(waitsByDefault: false)
{
    [Serialized]
    private Var<Timeline?> _assetObject = new();

    [Serialized]
    private Var<bool> _loop = false;

    [Serialized]
    private Var<bool> _startAtNextBeatPattern = false;

    [Serialized]
    private Var<bool> _useTransitionSound = false;

    protected override void Begin(Action done)
    {
        if (_assetObject.Value is not { } timeline)
            return;
        TimelineSequencer.Instance!.PlayMusicTimeline(
            timeline,
            _startAtNextBeatPattern.Value,
            _useTransitionSound.Value,
            _loop.Value,
            WaitsForTheEnd ? done : null
        );
    }
}
