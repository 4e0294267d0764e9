namespace Orvo.Framework;

/// <summary>What holds back a pickable that follows the pointer.</summary>
public enum Constraint
{
    None,

    /// <summary>Slides up and down.</summary>
    X_Locked,

    /// <summary>Slides left and right.</summary>
    Y_Locked,
    Rect_Locked,
}
