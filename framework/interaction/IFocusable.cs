namespace Orvo.Framework;

/// <summary>An app of the office computer, or a piece of one, that can be put on hold and started afresh.</summary>
public interface IFocusable
{
    SceneObject Gao { get; }

    /// <summary>Lets its timers, movements and inputs go on.</summary>
    void Focus();

    /// <summary>Stops them, and keeps its state.</summary>
    void Unfocus();

    /// <summary>Returns it to its initial state.</summary>
    void Reinit();
}
