namespace Orvo.Engine;

/// <summary>The running colliders and bodies. Each step moves the bodies, and only then tells anyone of contacts.</summary>
internal sealed class PhysicsWorld : IFrameService
{
    private readonly Solver _solver;
    private readonly TriggerPass _triggers;

    public PhysicsWorld() => (_solver, _triggers) = (new Solver(Rules), new TriggerPass(Rules));

    public FrameStage Stage => FrameStage.Physics;
    public LiveList<Collider2D> Colliders { get; } = new();
    public LiveList<Rigidbody2D> Bodies { get; } = new();
    public ContactRules Rules { get; } = new();

    public void Step()
    {
        Rules.ForgetDestroyed();
        _solver.Step(Bodies, Colliders);
        _triggers.Find(Colliders);
        _solver.Collisions.Deliver();
        _triggers.Overlaps.Deliver();
    }
}
