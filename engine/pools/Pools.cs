namespace Orvo.Engine;

/// <summary>Hands out reusable objects from the scene's <see cref="Pool"/>s.</summary>
public static class Pools
{
    internal static List<Pool> All => Services.Get<Registry>();

    /// <summary>An active, unturned object of a pool at a world position.</summary>
    public static SceneObject Take(string poolName, Vector3 position)
    {
        foreach (var pool in All)
        {
            if (pool.Name == poolName)
                return pool.Take(position);
        }
        throw new InvalidOperationException($"There is no pool '{poolName}'.");
    }

    /// <summary>Deactivates an object and gives it back to its pool.</summary>
    public static void Return(SceneObject sceneObject)
    {
        foreach (var pool in All)
        {
            if (pool.TryTakeBack(sceneObject))
                return;
        }
        Log.Warning($"{sceneObject} was not taken from a pool.");
    }

    private sealed class Registry : List<Pool>;
}
