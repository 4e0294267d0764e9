namespace Orvo.Engine;

/// <summary>A scene that is being loaded in the background.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that is complete and only waits to be activated.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Task _work;
    private Scene? _scene;

    internal SceneLoad(string name, LoadMode mode)
    {
        Name = name;
        Mode = mode;
        _work = Runtime.RunInBackground(() => Build(name));
    }

    public string Name { get; }

    public LoadMode Mode { get; }

    /// <summary>While set, the loaded scene is kept back.</summary>
    public bool IsHeld { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Whether a loading screen covers the open scenes while this load waits, so that the frames may spend time
    /// readying the drawing of its scene.
    /// </summary>
    public bool IsCovered { get; set; }

    /// <summary>The scene, once it is built and until it opens.</summary>
    internal Scene? Built => _work.IsCompletedSuccessfully && !IsDone ? _scene : null;

    /// <summary>Whether the scene could not be built. Such a load never opens.</summary>
    public bool HasFailed => _work.IsFaulted;

    public float Progress =>
        IsDone ? 1
        : _work.IsCompleted ? ReadyProgress
        : 0;

    /// <exception cref="ContentException">The scene could not be built.</exception>
    internal Scene? TakeIfReady()
    {
        if (!_work.IsCompleted)
            return null;

        _work.GetAwaiter().GetResult();
        if (IsHeld)
            return null;

        IsDone = true;
        return _scene;
    }

    private void Build(string name)
    {
        var scene = SceneFiles.Build(name);
        Services.Get<SpriteLoader>().WaitUntilPrepared();
        Services.Get<SceneDirector>().AnnounceBuilt(scene);
        _scene = scene;
    }
}
