namespace Orvo.Engine.Actions;

/// <summary>Reads the speed of the state that an animator's layer is in, or is fading into.</summary>
public sealed class GetAnimatorCurrentStateSpeed : StateAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<int> _layerIndex = 0;

    [Serialized]
    private Var<float> _speed = new();

    [Serialized]
    private Var<float> _speedMultiplier = new();

    [Serialized]
    private bool _everyFrame;

    /// <summary>Repeats once the animators have moved in each frame, instead of before.</summary>
    [Serialized]
    private bool _afterAnimators;

    private Animator? _animator;

    protected override void OnEnter()
    {
        _animator = Target(_gameObject)?.GetComponent<Animator>();
        Read();
        if (_animator is null || !_everyFrame)
            Finish();
    }

    protected override void OnUpdate()
    {
        if (!_afterAnimators)
            Read();
    }

    protected override void OnLateUpdate()
    {
        if (_afterAnimators)
            Read();
    }

    private void Read()
    {
        if (_animator is null)
            return;
        var layer = _layerIndex.Value;
        var state = _animator.IsInTransition(layer) ? _animator.NextState(layer) : _animator.CurrentState(layer);
        (_speed.Value, _speedMultiplier.Value) = (state.Speed, state.SpeedMultiplier);
    }
}
