namespace Orvo.Engine.Actions;

/// <summary>Turns a walking character to face one of the four directions.</summary>
public sealed class OrientHero : InstantAction
{
    [Serialized]
    private Var<AgentMover?> _agentMover = new();

    [Serialized]
    private Var<AgentMover.RPGOrientation> _orientation = AgentMover.RPGOrientation.Down;

    protected override void Run() => _agentMover.Value?.SetOrientation(_orientation.Value);
}
