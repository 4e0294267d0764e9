namespace Orvo.Engine;

public sealed partial class SceneObject
{
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>A component that the caller cannot work without.</summary>
    public T Require<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() => [.. _components.OfType<T>()];

    /// <summary>The first such component on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class => GetComponent<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsActiveSelf)
                found ??= child.SceneObject.FindBelow<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The object at a path of names from this one, where <c>.</c> stays and <c>..</c> goes up.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            current = name switch
            {
                "." => current,
                ".." => current?.Parent,
                _ => current?.FindChild(name),
            };
        }
        return current;
    }

    /// <summary>This object and all below it, active or not, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var waiting = new Stack<SceneObject>([this]);
        while (waiting.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Transform.Children.Length - 1; i >= 0; i--)
                waiting.Push(next.Transform.Children[i].SceneObject);
        }
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsActiveSelf)
                child.SceneObject.Collect(found, includeInactive);
        }
    }

    private SceneObject? FindChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        }
        return null;
    }
}
