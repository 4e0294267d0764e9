/*
 * Starts a mixer transition and, if it is to wait, counts frame time itself instead of asking the
 * mixer.
 */
namespace Orvo.Engine.Actions;

/// <summary>Moves the mixer to a snapshot, and with <c>waitForTheEnd</c> lasts until it is there.</summary>
public sealed class MixerSnapshotTransitionTo : StateAction
{
    [Serialized]
    private Var<MixerSnapshot?> _snapshot = null!;

    [Serialized]
    private Var<float> _timeToReach = 0f;

    [Serialized]
    private Var<bool> _waitForTheEnd = false;

    private float _elapsed;

    protected override void OnEnter()
    {
        _elapsed = 0;
        // Without a snapshot nothing moves, but a waiting action still lasts its full time.
        if (_snapshot.Value is { } snapshot)
            Audio.Mixer.TransitionTo(snapshot, _timeToReach.Value);
        if (!_waitForTheEnd.Value)
            Finish();
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.Delta;
        // The comparison is strict, so a time of 0 still waits for an update with a positive
        // delta.
        if (_elapsed > _timeToReach.Value)
            Finish();
    }
}
