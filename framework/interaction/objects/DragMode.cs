namespace Orvo.Framework;

public enum DragMode
{
    /// <summary>Follows the pointer.</summary>
    Translation,

    /// <summary>Turns about its pivot towards the pointer.</summary>
    Rotation,

    /// <summary>Stays where it is, and only reports being picked and dropped.</summary>
    EventOnly,
}
