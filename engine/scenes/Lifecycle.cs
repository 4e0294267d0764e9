using System.Reflection;

namespace Orvo.Engine;

/// <summary>Keeps the components that are waiting to start, running, or about to be destroyed.</summary>
internal sealed class Lifecycle
{
    private static readonly string[] PerFrameMethods = ["OnFrame", "OnLateFrame", "OnFixedStep"];

    private readonly LiveList<Component>[] _running = [new(), new(), new()];
    private readonly Dictionary<Type, LiveList<Component>[]> _listsByType = [];
    private readonly Queue<Component> _starting = [];
    private readonly Queue<Action> _destructions = [];

    /// <summary>Goes up whenever an object becomes active, so that a fruitless search need not be repeated.</summary>
    public int Activations { get; set; }

    public static void TellAll(Callback callback)
    {
        foreach (var component in Scenes.FindAll<Component>())
            component.Call(callback);
    }

    public void QueueStart(Component component) => _starting.Enqueue(component);

    public void QueueDestruction(Action destroy) => _destructions.Enqueue(destroy);

    public void Add(Component component)
    {
        foreach (var list in ListsFor(component.GetType()))
            list.Add(component);
    }

    public void Remove(Component component)
    {
        foreach (var list in ListsFor(component.GetType()))
            list.Remove(component);
    }

    public void StartPending()
    {
        while (_starting.TryDequeue(out var component))
            component.StartIfDue();
    }

    public void Run(Callback callback)
    {
        StartPending();
        foreach (var component in _running[(int)callback])
            component.Call(callback);
    }

    public void DestroyPending()
    {
        while (_destructions.TryDequeue(out var destroy))
            destroy();
    }

    // A component joins only the lists whose method it overrides, so idle ones cost nothing.
    private LiveList<Component>[] ListsFor(Type type)
    {
        if (!_listsByType.TryGetValue(type, out var lists))
            _listsByType[type] = lists = ListsOverriddenBy(type);
        return lists;
    }

    private LiveList<Component>[] ListsOverriddenBy(Type type) =>
        [
            .. _running.Where(
                (_, index) =>
                    type.GetMethod(
                        PerFrameMethods[index],
                        BindingFlags.Instance | BindingFlags.NonPublic,
                        []
                    )!.DeclaringType != typeof(Component)
            ),
        ];
}
