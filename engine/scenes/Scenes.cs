namespace Orvo.Engine;

/// <summary>Loads scenes, and searches those that are open.</summary>
public static class Scenes
{
    /// <summary>
    /// Raised on the loading thread once a scene is built and its sprites are ready, while the scene it may replace is
    /// still open.
    /// </summary>
    public static event Action<Scene>? Built
    {
        add => Director.Built += value;
        remove => Director.Built -= value;
    }

    /// <summary>Raised once a scene's objects are created and enabled, before they start.</summary>
    public static event Action<Scene>? Loaded
    {
        add => Director.Loaded += value;
        remove => Director.Loaded -= value;
    }

    /// <summary>Raised once a scene's objects are destroyed.</summary>
    public static event Action<Scene>? Unloaded
    {
        add => Director.Unloaded += value;
        remove => Director.Unloaded -= value;
    }

    /// <summary>The scene that was last loaded on its own; new objects go there.</summary>
    public static Scene Active => Director.Active;

    /// <summary>Changes whenever an object becomes active. Until it does, a search that found nothing still would.</summary>
    public static int Activations => Services.Get<Lifecycle>().Activations;

    private static SceneDirector Director => Services.Get<SceneDirector>();

    /// <summary>Whether there is a scene of that name to load.</summary>
    public static bool CanLoad(string? name) => SceneFiles.Exists(name);

    /// <summary>Starts loading a scene in the background.</summary>
    public static SceneLoad Load(string name, LoadMode mode) => Director.Load(name, mode);

    public static SceneLoad Load(int buildIndex, LoadMode mode) => Load(Director.NameAt(buildIndex), mode);

    /// <summary>Every such component of every open scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) =>
        [.. Director.Open.SelectMany(scene => scene.FindAll<T>(includeInactive))];

    /// <summary>The first active object with a tag.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        Director.Roots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(o => o.IsActive && o.Tag == tag);

    /// <summary>The object, active or not, whose path is or ends with the given one; null unless there is just one.</summary>
    public static SceneObject? Find(string path) =>
        ObjectPaths.Search([.. Director.Roots], path) is [var only] ? only : null;
}
