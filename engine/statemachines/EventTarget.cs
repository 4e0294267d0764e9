namespace Orvo.Engine;

/// <summary>
/// Who gets an event. In data: an object's path or a variable (all its machines), <c>Path:MachineName</c>, or
/// <c>all</c> for every running machine. Left out, it is the sender's own machine.
/// </summary>
public sealed class EventTarget : IReadable<EventTarget>
{
    private readonly Action<string, StateMachine> _deliver;

    private EventTarget(Action<string, StateMachine> deliver) => _deliver = deliver;

    public static EventTarget Self { get; } = new((eventName, sender) => sender.SendEvent(eventName));

    public static EventTarget Read(DataNode node, DataReader reader)
    {
        if (node.IsNull)
            return Self;
        if (node.Text == "all")
            return new((eventName, _) => StateMachine.Broadcast(eventName));
        if (node.IsVariable)
        {
            var variable = reader.Read<Var<SceneObject?>>(node);
            return new((eventName, _) => variable.Value?.SendEvent(eventName));
        }

        var machine = reader.Read<StateMachine>(node);
        return node.Text.Contains(':')
            ? new((eventName, _) => machine.SendEvent(eventName))
            : new((eventName, _) => machine.SceneObject.SendEvent(eventName));
    }

    internal void Deliver(string eventName, StateMachine sender) => _deliver(eventName, sender);
}
