namespace Orvo.Engine;

/// <summary>A service that steps each of its members once a frame. One that fails is logged, and the others go on.</summary>
internal abstract class SteppedService<T>(FrameStage stage) : IFrameService
    where T : class
{
    public LiveList<T> Running { get; } = new();
    public FrameStage Stage => stage;

    public void Step()
    {
        foreach (var member in Running)
        {
            try
            {
                Step(member);
            }
            catch (Exception exception)
            {
                OnFailure(member, exception);
            }
        }
    }

    protected abstract void Step(T member);

    protected virtual void OnFailure(T member, Exception exception) => Log.Exception(exception, member);
}
