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
        Mode = mode;
        _work = Runtime.RunInBackground(() => Build(name));
    }

    public LoadMode Mode { get; }

    /// <summary>While set, the loaded scene is kept back.</summary>
    public bool IsHeld { get; set; }

    public bool IsDone { get; private set; }

    public float Progress =>
        IsDone ? 1
        : _work.IsCompleted ? ReadyProgress
        : 0;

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
        _scene = SceneFiles.Build(name);
        Services.Get<SpriteLoader>().WaitUntilPrepared();
    }
}
