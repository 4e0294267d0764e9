namespace Orvo.Engine.Actions;

/// <summary>An action on the particle emitter of its target. Without one it stays unfinished.</summary>
public abstract class ParticleAction : TargetAction
{
    protected abstract void Run(ParticleEmitter emitter);

    protected sealed override bool TryRun(SceneObject target)
    {
        if (target.GetComponent<ParticleEmitter>() is not { } emitter)
            return false;
        Run(emitter);
        return true;
    }
}
