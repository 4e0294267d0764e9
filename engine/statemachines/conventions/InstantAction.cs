namespace Orvo.Engine;

/// <summary>An action that does its work when it is entered and finishes there and then.</summary>
public abstract class InstantAction : StateAction
{
    protected abstract void Run();

    protected sealed override void OnEnter()
    {
        Run();
        Finish();
    }
}
