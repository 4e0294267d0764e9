/*
 * Switches the target's animator in Run and keeps hold of it, so that OnExit can switch the same
 * one back.
 */
namespace Orvo.Engine.Actions;

/// <summary>Enables or disables an animator, and with <c>resetOnExit</c> does the opposite when the state is left.</summary>
public sealed class EnableAnimator : InstantAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<bool> _enable = true;

    [Serialized]
    private Var<bool> _resetOnExit = true;

    private Animator? _animator;

    public override string? Check() =>
        Target(_gameObject) is { } target && target.GetComponent<Animator>() is null ? "Animator missing" : null;

    protected override void Run()
    {
        var target = Target(_gameObject);
        // Assigned even when null, so that OnExit does not touch an animator from an earlier run.
        _animator = target?.GetComponent<Animator>();
        _animator?.Enabled = _enable.Value;
        if (target is not null && _animator is null)
            LogWarning($" {target.Name} missing Animator");
    }

    protected override void OnExit()
    {
        // Writes the opposite of _enable, not the earlier value: with true, an animator that was
        // already enabled ends up disabled.
        if (_resetOnExit.Value)
            _animator?.Enabled = !_enable.Value;
    }
}
