/*
 * Builds one state's motion and speed from its data. Transitions stay as raw entries, because
 * their targets may not exist yet; AnimatorLayer turns them into Transitions once it has built its
 * states.
 */
namespace Orvo.Engine;

/// <summary>A state of an animator. Besides its own settings it holds a <c>clip</c>, a <c>blend</c>, or a clip's keys.</summary>
internal sealed class AnimatorState
{
    private readonly AnimatorParameter? _speedBy;

    public AnimatorState(
        string name,
        DataNode node,
        AnimatorParameters parameters,
        AnimatedProperties properties,
        DataReader reader
    )
    {
        Hash = Animator.Hash(name);
        // A plain value stands for a clip. Returning here keeps the defaults: speed 1 and no
        // transitions.
        if (node is { IsScalar: true })
        {
            Motion = new Motion(new StateClip(node, properties, reader));
            return;
        }

        TransitionData = node["on"]?.Entries ?? [];
        Speed = node["speed"]?.AsFloat() ?? 1;
        _speedBy = node["speedBy"] is { } parameter ? parameters.Use(parameter.Text) : null;

        // The state's own settings are removed, since a clip written in place would read them as
        // tracks.
        var rest = new DataNode(
            node.Position,
            [.. node.Entries.Where(entry => entry.Name is not ("on" or "speed" or "speedBy"))]
        );
        if ((node["blend"] ?? node["clip"]) is not null)
            rest.AllowOnly("blend", "clip");
        // A blend wins over a clip; with neither, the remaining keys are the clip.
        Motion = node["blend"] is { } blend
            ? new Motion(blend, parameters, properties, reader)
            : new Motion(new StateClip(node["clip"] ?? rest, properties, reader));
    }

    public int Hash { get; }

    public Motion Motion { get; }

    public float Speed { get; } = 1;

    public float SpeedMultiplier => _speedBy?.Value ?? 1;

    public IReadOnlyList<DataEntry> TransitionData { get; } = [];

    public AnimatorTransition[] Transitions { get; set; } = [];
}
