namespace Orvo.Engine;

public sealed class Scene
{
    internal Scene(string name, int buildIndex) => (Name, BuildIndex) = (name, buildIndex);

    public string Name { get; }

    /// <summary>Its place in the project's list of scenes, or -1.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
    internal DataAssetScope DataAssets { get; } = new();
    internal bool IsOpen { get; set; }

    /// <summary>Every such component in the scene, depth first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
    {
        var found = new List<T>();
        foreach (var root in RootList.Where(root => includeInactive || root.IsActiveSelf))
            root.Collect(found, includeInactive);
        return found;
    }
}
