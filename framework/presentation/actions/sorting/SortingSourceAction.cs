namespace Orvo.Engine.Actions;

/// <summary>An action that reads where something is sorted. It warns, and stays unfinished, when that is missing.</summary>
public abstract class SortingSourceAction<T> : StateAction
    where T : Sortable
{
    [Serialized]
    private Var<SceneObject?> _srcGao = new();

    /// <summary>Does the work, and says whether it could.</summary>
    protected abstract bool TryRun(T source);

    protected sealed override void OnEnter()
    {
        if (FindOn(_srcGao) is { } source && TryRun(source))
            Finish();
    }

    protected T? FindOn(Var<SceneObject?> input)
    {
        var target = Target(input);
        var found = target?.GetComponent<T>();
        if (found is null)
            Log.Warning(
                target is null
                    ? $"missing gameObject: {input.Name}"
                    : $"missing {typeof(T).Name} on gameObject: {target.Name}"
            );
        return found;
    }
}
