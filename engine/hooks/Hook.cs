namespace Orvo.Engine;

/// <summary>A list of calls that scene data binds to something a component does. Code can listen as well.</summary>
public sealed class Hook : IReadable<Hook>
{
    private HookCall[] _calls = [];

    public event Action? Invoked;

    /// <summary>Whether data bound any call; listeners in code do not count.</summary>
    public bool HasBoundCalls => _calls.Length > 0;

    public static Hook Read(DataNode node, DataReader reader) =>
        new() { _calls = HookCall.ReadAll(node, reader, null) };

    public void Invoke()
    {
        foreach (var call in _calls)
            call.Invoke(null);
        Invoked?.Invoke();
    }
}
