namespace Orvo.Engine;

/// <summary>The calls that the engine makes to a component.</summary>
internal enum Callback
{
    Frame,
    LateFrame,
    FixedStep,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    FocusLost,
    FocusGained,
    Suspend,
    Resume,
    Quit,
}
