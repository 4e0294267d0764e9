namespace Orvo.Engine.Actions;

/// <summary>Does what a hook can: <c>Call: { target, call, with }</c> or <c>{ target, set, to }</c>, or a list of them.</summary>
public sealed class Call : InstantAction, IReadable<Call>
{
    private Hook _calls = null!;

    public static Call Read(DataNode node, DataReader reader) => new() { _calls = reader.Read<Hook>(node) };

    protected override void Run() => _calls.Invoke();
}
