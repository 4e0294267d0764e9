/*
 * Lends out objects made from one template and takes them back for reuse. OnCreate lists the pool
 * in Pools.All, where Pools looks it up by name. An object on loan is in _taken; Take moves it
 * there from _spare, and TryTakeBack returns it.
 */
namespace Orvo.Engine;

/// <summary>Keeps spare objects of one template below itself, for <see cref="Pools"/> to hand out by name.</summary>
public sealed class Pool : Component
{
    [Serialized]
    private string _name = null!;

    [Serialized]
    private Template _template = null!;

    [Serialized]
    private int _preloaded;

    private readonly Stack<SceneObject> _spare = [];
    private readonly HashSet<SceneObject> _taken = [];

    public string Name => _name;

    internal SceneObject Take(Vector3 position)
    {
        SceneObject? taken = null;
        // Spares that died while waiting are popped and dropped; once the stack is empty, Make
        // supplies the object.
        while (!taken.IsAlive())
            taken = _spare.Count > 0 ? _spare.Pop() : Make();

        _taken.Add(taken);
        taken.Transform.Position = position;
        taken.Transform.Rotation = 0;
        taken.SetActive(true);
        return taken;
    }

    internal bool TryTakeBack(SceneObject sceneObject)
    {
        // False lets Pools.Return try the next pool, and keeps an object returned twice from
        // entering _spare twice.
        if (!_taken.Remove(sceneObject))
            return false;

        sceneObject.SetActive(false);
        if (sceneObject.Transform.Parent != Transform)
            sceneObject.Transform.SetParent(Transform, keepWorldPose: false);
        _spare.Push(sceneObject);
        return true;
    }

    protected override void OnCreate()
    {
        Pools.All.Add(this);
        for (var i = 0; i < _preloaded; i++)
            _spare.Push(Make());
    }

    protected override void OnDestroy() => Pools.All.Remove(this);

    private SceneObject Make() => _template.InstantiateInactive(Transform);
}
