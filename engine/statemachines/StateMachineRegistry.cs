/*
 * Runs the interface pass of each machine in Running, one after another, whenever the pointer
 * stage of a frame steps it.
 */
namespace Orvo.Engine;

/// <summary>The state machines that are running.</summary>
internal sealed class StateMachineRegistry : IFrameService
{
    public LiveList<StateMachine> Running { get; } = new();
    public SceneObject? Sender { get; set; }
    public FrameStage Stage => FrameStage.Pointer;

    public void Step()
    {
        foreach (var machine in Running)
            machine.RunInterfacePass();
    }
}
