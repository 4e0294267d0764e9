namespace Orvo.Engine.Actions;

/// <summary>Reclaims unused memory now, at a moment when the player will not notice.</summary>
public sealed class GarbageCollect : InstantAction
{
    protected override void Run() => GC.Collect();
}
