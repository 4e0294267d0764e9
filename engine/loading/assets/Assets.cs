namespace Orvo.Engine;

/// <summary>Loads assets by name. Media stay in memory for as long as anything refers to them.</summary>
public static class Assets
{
    /// <summary>The asset of a name. Null when there is no such file, or when it is damaged, which is logged once.</summary>
    public static T? Load<T>(string name)
        where T : class, IMediaAsset<T> => Services.Get<MediaCache<T>>().Get(name);

    /// <summary>The active scene's instance of a data asset, or null when there is no such file.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public static T? LoadData<T>(string name)
        where T : DataAsset => (T?)Scenes.Active.DataAssets.Load(name, typeof(T));

    private sealed class MediaCache<T>
        where T : class, IMediaAsset<T>
    {
        private readonly Lock _gate = new();
        private readonly Dictionary<string, WeakReference<T>> _loaded = [];
        private readonly HashSet<string> _damaged = [];

        public T? Get(string name)
        {
            if (Find(name) is { } known)
                return known;
            if (T.Locate(name) is not { } path || IsDamaged(path))
                return null;

            try
            {
                return Keep(name, T.Load(name, path));
            }
            catch (Exception exception)
            {
                lock (_gate)
                    _damaged.Add(path);
                Log.Error($"content/{path} cannot be read: {exception.Message}");
                return null;
            }
        }

        private T? Find(string name)
        {
            lock (_gate)
                return _loaded.TryGetValue(name, out var weak) && weak.TryGetTarget(out var asset) ? asset : null;
        }

        private bool IsDamaged(string path)
        {
            lock (_gate)
                return _damaged.Contains(path);
        }

        // Files are read outside the lock, so that a frame never waits for a background load; the first to finish wins.
        private T Keep(string name, T asset)
        {
            lock (_gate)
            {
                asset = Find(name) ?? asset;
                _loaded[name] = new WeakReference<T>(asset);
                return asset;
            }
        }
    }
}
