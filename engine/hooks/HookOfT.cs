namespace Orvo.Engine;

/// <summary>A <see cref="Hook"/> with a value, which goes to each bound method or property that is given no other.</summary>
public sealed class Hook<T> : IReadable<Hook<T>>
{
    private HookCall[] _calls = [];

    public event Action<T>? Invoked;

    public static Hook<T> Read(DataNode node, DataReader reader) =>
        new() { _calls = HookCall.ReadAll(node, reader, typeof(T)) };

    public void Invoke(T value)
    {
        foreach (var call in _calls)
            call.Invoke(value);
        Invoked?.Invoke(value);
    }
}
