namespace Orvo.Engine;

/// <summary>A clip whose tracks are tied to objects of a scene.</summary>
public sealed class BoundClip
{
    private readonly AnimatedProperties _properties;
    private readonly (ClipTrack Track, AnimatedProperty Property, int Offset)[] _bindings;

    internal BoundClip(AnimationClip clip, AnimatedProperties properties)
    {
        (Clip, _properties) = (clip, properties);
        _bindings =
        [
            .. clip.Tracks.SelectMany(
                properties.Resolve,
                (track, property) => (track, property, property.Access.AddChoices(track))
            ),
        ];
    }

    public AnimationClip Clip { get; }

    /// <summary>Shows the clip as it is at a time, which wraps round if the clip loops.</summary>
    public void Sample(double seconds)
    {
        Add(Clip.Length > 0 ? seconds / Clip.Length : 0, 1);
        _properties.EndLayer(1);
        _properties.WriteMix();
    }

    internal void Add(double normalizedTime, float weight)
    {
        var time =
            (float)(Clip.Loops ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1))
            * Clip.Length;
        foreach (var (track, property, offset) in _bindings)
            property.Add(offset + track.Evaluate(time), weight);
    }

    internal void Restore()
    {
        foreach (var binding in _bindings)
            binding.Property.Restore();
    }
}
