/*
 * Holds a timeline's serialized data and exposes it read-only; BoundTimeline turns the
 * activations, animations and signals into something that can be played on an object.
 */
namespace Orvo.Engine;

/// <summary>Sounds, animations, activations and signals laid out in time, for a <see cref="TimelinePlayer"/>.</summary>
[AssetFolder("timelines")]
public sealed class Timeline : DataAsset
{
    /// <summary>
    /// Handed to each signal track as it is bound.
    /// </summary>
    [Serialized]
    private double _duration;

    /// <summary>
    /// Like the other track lists, starts empty, so a kind that is left out needs no null check.
    /// </summary>
    [Serialized]
    private SoundTrack[] _sounds = [];

    [Serialized]
    private AnimationTrack[] _animations = [];

    [Serialized]
    private ActivationTrack[] _activations = [];

    [Serialized]
    private SignalTrack[] _signals = [];

    /// <summary>In seconds.</summary>
    public double Duration => _duration;

    internal IReadOnlyList<SoundTrack> Sounds => _sounds;
    internal IReadOnlyList<AnimationTrack> Animations => _animations;
    internal IReadOnlyList<ActivationTrack> Activations => _activations;
    internal IReadOnlyList<SignalTrack> Signals => _signals;
}
