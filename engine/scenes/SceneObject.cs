using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>A named thing in a scene: a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : IDestroyable
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _isBeingDestroyed;

    /// <summary>Makes an object that belongs to no scene yet, and so is not active.</summary>
    internal SceneObject(string name, bool hasRect, bool isActiveSelf = true)
    {
        Name = name;
        IsActiveSelf = isActiveSelf;
        Transform = hasRect ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>The index of its layer; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public SceneObject? Parent => Transform.Parent?.SceneObject;
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>Whether it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The scene that it is a root of, if any.</summary>
    internal Scene? RootOf { get; set; }

    /// <summary>Makes an empty, active object below a parent or at the top of the active scene.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var created = new SceneObject(name, hasRect: parent is RectTransform);
        created.Transform.SetParent(parent, keepWorldPose: false);
        return created;
    }

    public void SetActive(bool isActive)
    {
        IsActiveSelf = isActive;
        FollowParent();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        Services.Get<Lifecycle>().Activations++;
        component.CreateIfDue();
        component.FollowActivity();
        return component;
    }

    /// <summary>Keeps the object, as a root, when its scene is replaced.</summary>
    public void KeepAcrossScenes() => Transform.MoveToScene(Services.Get<SceneDirector>().Persistent);

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Services.Get<Lifecycle>().QueueDestruction(DestroyNow);

    /// <summary>
    /// Calls every component, enabled or not, that is a <typeparamref name="TListener"/>, and every such action that a
    /// state machine of the object is running. A static lambda keeps the call free of allocation.
    /// </summary>
    public void Notify<TListener, TArgument>(TArgument argument, Action<TListener, TArgument> deliver)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            try
            {
                _components[i].Receive(argument, deliver);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, _components[i]);
            }
        }
    }

    /// <summary>Sends an event to each of the object's state machines.</summary>
    public void SendEvent(string? eventName)
    {
        for (var i = 0; i < _components.Count; i++)
            (_components[i] as StateMachine)?.SendEvent(eventName);
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Brings several objects to life together: all are created before the first is enabled.</summary>
    internal static void FollowParents(ReadOnlySpan<SceneObject> objects)
    {
        var spares = Services.Get<SpareLists>();
        var changed = spares.TryPop(out var spare) ? spare : [];
        foreach (var sceneObject in objects)
            sceneObject.UpdateActivity(changed);

        foreach (var component in changed)
            component.CreateIfDue();
        foreach (var component in changed)
        {
            if (!component.SceneObject.IsActive)
                component.StopRoutines();
            component.FollowActivity();
        }

        changed.Clear();
        spares.Push(changed);
    }

    internal void FollowParent()
    {
        if (IsActive != ShouldBeActive())
            FollowParents([this]);
    }

    internal void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;

        _isBeingDestroyed = true;
        FollowParent();
        foreach (var component in _components.ToArray())
            component.DestroyNow();
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        Transform.Unlink();
        IsDestroyed = true;
    }

    private bool ShouldBeActive() =>
        IsActiveSelf && !_isBeingDestroyed && (Parent?.IsActive ?? RootOf?.IsOpen ?? false);

    private void UpdateActivity(List<Component> changed)
    {
        if (IsActive == ShouldBeActive())
            return;

        IsActive = !IsActive;
        if (IsActive)
            Services.Get<Lifecycle>().Activations++;
        changed.AddRange(_components);
        foreach (var child in Transform.Children)
            child.SceneObject.UpdateActivity(changed);
    }

    // Activations nest, so each takes a list of its own.
    private sealed class SpareLists : Stack<List<Component>>;
}
