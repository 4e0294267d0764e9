namespace Orvo.Framework;

/// <summary>How far the player may act. Checkpoints store the number.</summary>
public enum CursorState
{
    Default,

    /// <summary>No new press is taken, but a drag goes on.</summary>
    Locked,

    /// <summary>A cut-scene: no input at all, and the bands close in.</summary>
    Unavailable,

    /// <summary>Only ever a request, which leaves <see cref="Locked"/> but not <see cref="Unavailable"/>.</summary>
    Unlocked,
}
