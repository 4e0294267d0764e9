namespace Orvo.Framework;

/// <summary>The sign that a checkpoint was saved. It plays its animation a few times, then hides itself.</summary>
public sealed class SaveIcon : Component
{
    private static readonly int CounterHash = Animator.Hash("Counter");

    [Serialized]
    private int _nbLoop = 2;

    private Animator _animator = null!;
    private int _counter;

    /// <summary>Called by the animation at the end of each loop.</summary>
    public void IncrementAnimationCounter()
    {
        if (++_counter == _nbLoop)
            SceneObject.SetActive(false);
        else
            _animator.SetInteger(CounterHash, _counter);
    }

    protected override void OnCreate() => _animator = Require<Animator>();

    protected override void OnEnable() => _animator.SetInteger(CounterHash, _counter = 0);
}
