namespace Orvo.Engine;

/// <summary>Something that belongs to a scene. References to it outlive it, so it says when it is gone.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
