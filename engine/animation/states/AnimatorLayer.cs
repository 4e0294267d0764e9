/*
 * Plays one graph of states and fades between them. Advance first looks for a transition, then
 * moves the playheads and ends a fade that has run its time. AddPose gives the motions their
 * weighted times, and RaiseEvents reports the stretch that the last Advance covered. Current is
 * the state being left during a fade and Next the one being entered; transitions and events follow
 * Next while there is one.
 */
namespace Orvo.Engine;

/// <summary>A graph of states, of which one plays, or two while one fades into the other.</summary>
internal sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly AnimatorTransition[] _fromAnyState;
    /// <summary>
    /// Normalized time at which the first state begins, both at construction and on Restart.
    /// </summary>
    private readonly float _phase;
    private float _fadeElapsed;
    private float _fadeTime;
    /// <summary>
    /// The leading state and the times it moved between, kept from Advance until RaiseEvents takes
    /// it.
    /// </summary>
    private (AnimatorState State, double From, double To)? _played;

    public AnimatorLayer(DataNode node, AnimatorParameters parameters, AnimatedProperties properties, DataReader reader)
    {
        Weight = node["weight"]?.AsFloat() ?? 1;
        _phase = node["phase"]?.AsFloat() ?? 0;
        // Added before the named states, so "play" is the starting state even if both are given.
        if (node["play"] is { } only)
            _states.Add(new AnimatorState("Play", only, parameters, properties, reader));
        foreach (var (name, state) in node["states"]?.Entries ?? [])
            _states.Add(new AnimatorState(name.Text, state, parameters, properties, reader));
        if (_states.Count == 0)
            throw node.Fault("an animator needs 'play' or 'states'");

        // Transitions are read only after the states exist, because a target may be declared later
        // than the state that names it.
        _fromAnyState = ReadTransitions(node["on"]?.Entries ?? []);
        foreach (var state in _states)
            state.Transitions = ReadTransitions(state.TransitionData);
        Current = new Playhead(_states[0], _phase);

        AnimatorTransition[] ReadTransitions(IEnumerable<DataEntry> entries) =>
            [.. entries.Select(entry => new AnimatorTransition(entry, parameters, FindNamed))];
    }

    public float Weight { get; set; }

    public Playhead Current { get; private set; }

    /// <summary>The state being faded into.</summary>
    public Playhead? Next { get; private set; }

    public IEnumerable<AnimationClip> Clips =>
        _states.SelectMany(state => state.Motion.Clips).Select(clip => clip.Clip);

    private Playhead Latest => Next ?? Current;

    public AnimatorState? Find(int hash)
    {
        foreach (var state in _states)
        {
            if (state.Hash == hash)
                return state;
        }
        return null;
    }

    public void Restart() => Play(_states[0], _phase);

    /// <summary>
    /// Drops a running fade. Replaying the current state moves its time without leaving its motion.
    /// </summary>
    public void Play(AnimatorState state, double normalizedTime)
    {
        Next?.State.Motion.Leave();
        Next = null;
        if (Current.State != state)
            Current.State.Motion.Leave();
        Current = new Playhead(state, normalizedTime);
    }

    public void Advance(double seconds)
    {
        // Taken before time moves, so the new state already plays through this step. At most one
        // transition is taken per call.
        if (FindTransition() is { } transition)
            Take(transition);

        var before = Latest;
        Current = Current.After(seconds);
        Next = Next?.After(seconds);
        _played = (before.State, before.Time, Latest.Time);
        // The absolute value lets a fade progress when time runs backwards. A fade time of 0 ends
        // in this same step; one of 0.25 with steps of 0.125 ends in the second.
        _fadeElapsed += (float)Math.Abs(seconds);
        if (_fadeElapsed >= _fadeTime)
            EndFade();
    }

    public void AddPose()
    {
        // The two weights add up to 1, so a fade does not change the layer's total.
        var fade = Next is null ? 0 : Maths.Progress(_fadeElapsed, _fadeTime);
        Current.State.Motion.Add(Current.Time, 1 - fade);
        Next?.State.Motion.Add(Next.Value.Time, fade);
    }

    /// <summary>Raises the events that the last advance passed. They may steer the animator.</summary>
    public void RaiseEvents()
    {
        if (_played is not var (state, from, to))
            return;
        // Cleared before the events run, so a nested call cannot raise the same stretch again.
        _played = null;
        state.Motion.Leading.RaiseEvents(from, to);
    }

    private AnimatorState FindNamed(DataNode name) =>
        Find(Animator.Hash(name.Text)) ?? throw name.Fault($"there is no state '{name.Text}'");

    /// <summary>
    /// Transitions from any state come before the state's own, and within each list the first that
    /// can be taken wins. A time of 1 or more means the state has played through once.
    /// </summary>
    private AnimatorTransition? FindTransition()
    {
        var (state, time) = Latest;
        foreach (var transition in _fromAnyState)
        {
            // A condition that goes on holding must not restart its state in every frame.
            if ((transition.Target != state || transition.IsTriggered) && transition.TryTake(time >= 1))
                return transition;
        }
        foreach (var transition in state.Transitions)
        {
            if (transition.TryTake(time >= 1))
                return transition;
        }
        return null;
    }

    private void Take(AnimatorTransition transition)
    {
        // A running fade is cut short and its target becomes current, so no more than two states
        // ever play.
        EndFade();
        (Next, _fadeElapsed, _fadeTime) = (new Playhead(transition.Target, 0), 0, transition.FadeTime);
    }

    private void EndFade()
    {
        if (Next is not var (state, time))
            return;
        // Cleared first, or Play would leave the motion of the very state that is about to become
        // current.
        Next = null;
        Play(state, time);
    }
}
