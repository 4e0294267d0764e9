/*
 * Finds the scene numbers that a track's target text names, and keeps one AnimatedProperty for
 * each. BoundClip calls Resolve for the tracks of its clip and adds its samples to the properties
 * it gets back. EndLayer then folds one layer's samples into the mix, and WriteMix puts the mix
 * into the scene, so the calls must come in that order. Clips bound through the same instance
 * share these properties, which is how their weights add up.
 */
using System.Reflection;

namespace Orvo.Engine;

/// <summary>
/// All that the clips of one player drive. A track's target is <c>[+][Path/][Component.]property[.channel]</c>, where
/// the plus makes its values offsets.
/// </summary>
internal sealed class AnimatedProperties(SceneObject root)
{
    private const BindingFlags AnyCase = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
    private const string VectorChannels = "xyz";
    private const string ColorChannels = "rgba";

    /// <summary>
    /// The key uses the property's declared name, so targets that differ only in case meet in one
    /// entry. Enumeration follows insertion, so values are written in the order in which their
    /// targets were first resolved.
    /// </summary>
    private readonly OrderedDictionary<
        (IDestroyable Owner, string Name, int Channel, bool IsRelative),
        AnimatedProperty
    > _all = [];

    /// <summary>What a track drives. Single numbers given for a vector drive both its x and its y.</summary>
    public IEnumerable<AnimatedProperty> Resolve(ClipTrack track)
    {
        var target = track.Target;
        var isRelative = target.Text.StartsWith('+');
        var path = target.Text.TrimStart('+');
        var slash = path.LastIndexOf('/');
        var sceneObject = slash < 0 ? root : FindObject(path[..slash], target);
        var (member, namedChannel) = SplitChannel(path[(slash + 1)..]);
        // Activity has its own key with no offset form, so a leading plus makes no difference
        // here.
        if (member == "active")
            return [Get((sceneObject, member, 0, false), () => PropertyAccess.OfActivity(sceneObject))];

        var (owner, property) =
            FindProperty(sceneObject, member) ?? throw target.Fault($"{sceneObject} has no '{member}' to animate");
        var width = PropertyAccess.ChannelsOf(property.PropertyType);
        // A channel in the target wins over the track's own. With neither, "scale" given one
        // number drives channels 0 and 1 and leaves z alone, while a float has just channel 0.
        int[] channels =
            (namedChannel ?? track.Channel) is { } one ? [one]
            : width > 1 ? [0, 1]
            : [0];
        // The last channel is the highest, so testing it covers both. Channel 2 of a Vector2
        // fails, as 2 < 2 is false.
        return channels[^1] < width
            ? channels.Select(channel =>
                Get((owner, property.Name, channel, isRelative), () => PropertyAccess.Of(owner, property, channel))
            )
            : throw target.Fault($"'{member}' has only {width} number(s)");
    }

    public void EndLayer(float weight)
    {
        foreach (var property in _all.Values)
            property.EndLayer(weight);
    }

    public void WriteMix()
    {
        foreach (var property in _all.Values)
            property.WriteMix();
    }

    public void Restore()
    {
        foreach (var property in _all.Values)
            property.Restore();
    }

    /// <summary>
    /// The letter missing from one set gives -1, so Max keeps the index from the other: "color.a"
    /// becomes ("color", 3). "Light.intensity" stays whole, because its last dot is not second from
    /// the end.
    /// </summary>
    private static (string Member, int? Channel) SplitChannel(string text) =>
        text is [.. var member, '.', var letter]
        && Math.Max(VectorChannels.IndexOf(letter), ColorChannels.IndexOf(letter)) is >= 0 and var channel
            ? (member, channel)
            : (text, null);

    private static (IDestroyable, PropertyInfo)? FindProperty(SceneObject sceneObject, string member)
    {
        var transform = sceneObject.Transform;
        var parts = member.Split('.', 2);
        // The short names are matched with exact case and come before any component's property.
        // "size" without a RectTransform falls through to the general lookup.
        var (owners, name) = member switch
        {
            "position" => (
                [transform],
                transform is RectTransform ? nameof(RectTransform.AnchoredPosition) : nameof(Transform.LocalPosition)
            ),
            "rotation" => ([transform], nameof(Transform.LocalRotation)),
            "scale" => ([transform], nameof(Transform.LocalScale)),
            "size" when transform is RectTransform => ([transform], nameof(RectTransform.SizeDelta)),
            AnimationClip.FramesProperty => (ObjectPaths.ComponentsOf(sceneObject, null), nameof(Sprite)),
            _ => (
                (IEnumerable<IDestroyable>)ObjectPaths.ComponentsOf(sceneObject, parts is [var type, _] ? type : null),
                parts[^1]
            ),
        };
        foreach (var owner in owners)
        {
            // The first owner with a readable, publicly settable property of a supported type
            // wins, so the order of components matters.
            if (
                owner.GetType().GetProperty(name, AnyCase) is { GetMethod: not null, SetMethod.IsPublic: true } property
                && PropertyAccess.ChannelsOf(property.PropertyType) > 0
            )
                return (owner, property);
        }
        return null;
    }

    /// <summary>
    /// A direct path is tried first. The wider search must give exactly one object; none or several
    /// is a fault.
    /// </summary>
    private SceneObject FindObject(string path, DataNode target) =>
        root.Find(path)
        ?? (
            ObjectPaths.Search([root], path) is [var only]
                ? only
                : throw target.Fault($"there is no one object '{path}' below {root}")
        );

    /// <summary>
    /// The access is built only for a new key, so later clips reach the same accumulator.
    /// </summary>
    private AnimatedProperty Get((IDestroyable, string, int, bool IsRelative) key, Func<PropertyAccess> access) =>
        _all.TryGetValue(key, out var known) ? known : _all[key] = new AnimatedProperty(access(), key.IsRelative);
}
