namespace Orvo.Engine;

/// <summary>A clip as one state of an animator plays it: with its place in the state's blend, and its events.</summary>
internal sealed class StateClip
{
    private readonly SceneObject _owner;
    private readonly (float Time, Hook Hook)[] _hooks;

    public StateClip(DataNode node, AnimatedProperties properties, DataReader reader)
    {
        _owner = reader.Self!;
        Bound = new BoundClip(reader.Read<AnimationClip>(node), properties);
        _hooks = [.. Clip.Hooks.Select(entry => (entry.Key.AsFloat(), reader.Read<Hook>(entry.Value)))];
    }

    public BoundClip Bound { get; }

    public AnimationClip Clip => Bound.Clip;

    /// <summary>The value of the blend's parameters at which this clip plays alone.</summary>
    public Vector2 Place { get; init; }

    public float Weight { get; set; } = 1;

    /// <summary>Raises the events from one normalised time up to another, as often as they were passed.</summary>
    public void RaiseEvents(double from, double to)
    {
        foreach (var (time, hook) in _hooks)
        {
            for (var passes = Passes(time, from, to); passes > 0; passes--)
                hook.Invoke();
        }

        // An event may remove itself.
        for (var i = Clip.Events.Count - 1; i >= 0; i--)
        {
            if (i < Clip.Events.Count && Passes(Clip.Events[i].Time, from, to) > 0)
                Clip.Events[i].CallOn(_owner);
        }
    }

    private int Passes(float seconds, double from, double to)
    {
        var at = Clip.Length > 0 ? (double)seconds / Clip.Length : 0;
        return Clip.Loops && Clip.Length > 0 ? (int)(Math.Ceiling(to - at) - Math.Ceiling(from - at))
            : from <= at && at < to ? 1
            : 0;
    }
}
