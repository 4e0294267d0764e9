namespace Orvo.Engine.Actions;

/// <summary>An action that does its work once on an object, and stays unfinished when it finds nothing to work on.</summary>
public abstract class TargetAction : StateAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    /// <summary>Does the work, and says whether it could.</summary>
    protected abstract bool TryRun(SceneObject target);

    protected virtual void OnMissingTarget(string name) { }

    protected sealed override void OnEnter()
    {
        if (Target(_gameObject) is not { } target)
            OnMissingTarget(_gameObject.Name ?? "");
        else if (TryRun(target))
            Finish();
    }
}
