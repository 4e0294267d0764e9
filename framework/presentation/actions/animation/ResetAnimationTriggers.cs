namespace Orvo.Engine.Actions;

/// <summary>Clears triggers of an animator that no transition has taken.</summary>
public sealed class ResetAnimationTriggers : InstantAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<string[]> _triggerArray = new();

    protected override void Run()
    {
        var animator = Target(_gameObject)?.GetComponent<Animator>();
        foreach (var trigger in _triggerArray.Value)
            animator?.ResetTrigger(trigger);
    }
}
