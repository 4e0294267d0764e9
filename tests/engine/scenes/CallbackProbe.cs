namespace Orvo.Tests.Engine;

/// <summary>Notes its life cycle in a journal, and throws when it has none.</summary>
public sealed class CallbackProbe : Component
{
    [Serialized]
    private Recorder? _journal;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string what) => _journal!.Note($"{SceneObject.Name} {what}");
}
