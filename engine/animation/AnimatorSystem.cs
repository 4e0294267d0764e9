namespace Orvo.Engine;

/// <summary>Advances the running animators.</summary>
internal sealed class AnimatorSystem : IFrameService
{
    public FrameStage Stage => FrameStage.Animators;

    public LiveList<Animator> Running { get; } = new();

    public void Step()
    {
        foreach (var animator in Running)
        {
            try
            {
                animator.Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
    }
}
