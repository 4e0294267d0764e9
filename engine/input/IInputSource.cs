namespace Orvo.Engine;

/// <summary>The host's queue of what the player did.</summary>
public interface IInputSource
{
    /// <summary>Takes the oldest waiting event, if there is one.</summary>
    bool TryRead(out InputEvent inputEvent);
}
