namespace Orvo.Engine.Actions;

/// <summary>Sends an animator to a state and, with <c>waitForTheEnd</c>, lasts until that has played once or is left.</summary>
public abstract class AnimatorStateAction : StateAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<int> _layer = 0;

    [Serialized]
    private Var<bool> _waitForTheEnd = true;

    [Serialized]
    private string? _finishEvent;

    private Animator? _animator;
    private int _stateHash;
    private bool _waitsForChange;
    private float _endTime;

    protected int Layer => _layer.Value;

    protected Animator? TargetAnimator => Target(_gameObject)?.GetComponent<Animator>();

    /// <summary>Asks for the state, and says whether the animator, once updated, has been sent there.</summary>
    protected abstract bool Steer(Animator animator);

    protected sealed override void OnEnter()
    {
        _animator = TargetAnimator;
        if (_animator is null)
        {
            Finish();
            return;
        }

        _stateHash = _animator.CurrentState(Layer).NameHash;
        _waitsForChange = !Steer(_animator);
        if (!_waitsForChange)
            Watch(_animator.IsInTransition(Layer) ? _animator.NextState(Layer) : _animator.CurrentState(Layer));
        if (!_waitForTheEnd.Value)
            Finish();
    }

    protected sealed override void OnUpdate()
    {
        var state = _animator!.CurrentState(Layer);
        if (_waitsForChange)
        {
            if (state.NameHash != _stateHash)
                Watch(state);
        }
        else if (
            state.NameHash == _stateHash
                ? state.NormalizedTime >= _endTime
                : _animator.NextState(Layer).NameHash != _stateHash
        )
            FinishWith(_finishEvent);
    }

    // A loop that was playing already has played once at the end of its present pass.
    private void Watch(AnimatorStateInfo state) =>
        (_waitsForChange, _stateHash, _endTime) = (
            false,
            state.NameHash,
            state.Loops ? MathF.Floor(state.NormalizedTime) + 1 : 1
        );
}
