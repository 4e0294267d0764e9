namespace Orvo.Engine;

/// <summary>An action that lasts as long as a routine. Leaving the state stops the routine.</summary>
public abstract class RoutineAction : StateAction
{
    protected abstract IEnumerable<Wait> Run();

    protected sealed override void OnEnter() => StartRoutine(RunAndFinishCoroutine());

    private IEnumerable<Wait> RunAndFinishCoroutine()
    {
        yield return Wait.For(Run());
        Finish();
    }
}
