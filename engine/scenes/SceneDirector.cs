namespace Orvo.Engine;

/// <summary>Opens scenes whose loads are ready, and closes those they replace.</summary>
internal sealed class SceneDirector
{
    private readonly List<SceneLoad> _loads = [];
    private string? _secondScene = Runtime.Current.Options.SecondScene;

    public SceneDirector()
    {
        Active = Persistent;
        Open = [Persistent];
    }

    public event Action<Scene>? Built;
    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    public Scene Persistent { get; } = new("", -1) { IsOpen = true };
    public Scene Active { get; private set; }
    public List<Scene> Open { get; }
    public IEnumerable<SceneObject> Roots => Open.SelectMany(scene => scene.Roots);

    public string NameAt(int buildIndex)
    {
        if (buildIndex != 1 || _secondScene is not { } replacement)
            return Project.Current.Scenes[buildIndex];

        _secondScene = null;
        return replacement;
    }

    /// <summary>The loads that have not opened yet.</summary>
    public IReadOnlyList<SceneLoad> Loads => _loads;

    public SceneLoad Load(string name, LoadMode mode)
    {
        var load = new SceneLoad(name, mode);
        _loads.Add(load);
        return load;
    }

    /// <exception cref="ContentException">The first scene is faulty.</exception>
    public void ActivateReadyLoads()
    {
        // A loop rather than RemoveAll, which would allocate its predicate in every frame.
        for (var i = _loads.Count - 1; i >= 0; i--)
        {
            if (Drop(_loads[i]))
                _loads.RemoveAt(i);
        }
        for (var i = 0; i < _loads.Count; i++)
        {
            if (_loads[i].TakeIfReady() is not { } scene)
                continue;

            var mode = _loads[i].Mode;
            _loads.RemoveAt(i);
            if (mode == LoadMode.Single)
                MakeWayFor(scene);
            Activate(scene);
            return;
        }
    }

    public void CloseAll()
    {
        foreach (var scene in Enumerable.Reverse(Open).ToArray())
            Close(scene);
    }

    // Without a first scene there is nothing to go on with; once the game runs, a faulty scene is only logged and the
    // scene that asked for it stays.
    private bool Drop(SceneLoad load)
    {
        if (!load.HasFailed)
            return false;

        try
        {
            load.TakeIfReady();
        }
        catch (ContentException exception) when (Open.Count > 1)
        {
            foreach (var fault in exception.Faults)
                Log.Error(fault);
        }
        catch (Exception exception) when (Open.Count > 1)
        {
            Log.Exception(exception, load.Name);
        }
        return true;
    }

    /// <summary>Called on the loading thread.</summary>
    public void AnnounceBuilt(Scene scene) => Raise(Built, scene);

    private static void Raise(Action<Scene>? handlers, Scene scene)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                if (handler.Target is not IDestroyable { IsDestroyed: true })
                    handler(scene);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, handler.Target);
            }
        }
    }

    private void MakeWayFor(Scene next)
    {
        // Whoever could have released a held load is about to be destroyed.
        _loads.RemoveAll(load => load.IsHeld);
        foreach (var scene in Open.Where(scene => scene != Persistent).ToArray())
        {
            Close(scene);
            Raise(Unloaded, scene);
        }
        Active = next;
        Services.Get<FrameClock>().SceneLoadedAt = Time.Now;
    }

    private void Activate(Scene scene)
    {
        Open.Add(scene);
        scene.IsOpen = true;
        scene.DataAssets.EnableNew();
        SceneObject.FollowParents([.. scene.Roots]);
        Raise(Loaded, scene);
    }

    private void Close(Scene scene)
    {
        // Everything is disabled before anything is destroyed, so that leave-taking finds its managers still there.
        scene.IsOpen = false;
        SceneObject.FollowParents([.. scene.Roots]);
        while (scene.Roots is [var root, ..])
            root.DestroyNow();
        Open.Remove(scene);
    }
}
