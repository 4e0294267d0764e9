namespace Orvo.Pell;

/// <summary>Where a <see cref="ClickerObject"/> is in its life.</summary>
public enum ClickerState
{
    /// <summary>On sale.</summary>
    Locked,

    /// <summary>Recharging after a series of clicks.</summary>
    Idle,

    Clickable,

    /// <summary>The economy is over.</summary>
    Complete,
}
