namespace Orvo.Engine;

/// <summary>An action that does its work once, or with <c>everyFrame</c> in each frame until its state is left.</summary>
public abstract class RepeatableAction : StateAction
{
    [Serialized]
    private bool _everyFrame;

    protected abstract void Run();

    protected override void OnEnter()
    {
        Run();
        if (!_everyFrame)
            Finish();
    }

    protected override void OnUpdate() => Run();
}
