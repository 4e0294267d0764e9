namespace Orvo.Framework;

/// <summary>The base of managers, of which a scene holds one. It is found when first asked for.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The one active manager of this kind, or null. Where there are several, all are destroyed.</summary>
    public static T? Instance
    {
        get => mInstance;
        set => mInstance = value;
    }

    protected static T? mInstance
    {
        get => Services.Get<Cache>().Get();
        set => Services.Get<Cache>().Found = value;
    }

    private sealed class Cache
    {
        // Held weakly, or a manager that nobody asks for again would keep its whole scene in memory.
        private readonly WeakReference<T?> _found = new(null);
        private int _absentAt = -1;

        public T? Found
        {
            get => _found.TryGetTarget(out var manager) ? manager : null;
            set => _found.SetTarget(value);
        }

        public T? Get()
        {
            if (!Found.IsAlive() && _absentAt != Scenes.Activations)
                Search();
            return Found.OrNull();
        }

        private void Search()
        {
            var managers = Scenes.FindAll<T>();
            if (managers is [])
                _absentAt = Scenes.Activations;
            else if (managers is [var only])
                (Found, only.SceneObject.Name) = (only, typeof(T).Name);
            else
            {
                Log.Error($"You have more than one {typeof(T).Name} in the scene. You only need 1, it's a singleton!");
                managers.ForEach(manager => manager.SceneObject.Destroy());
            }
        }
    }
}
