namespace Orvo.Framework;

public enum FollowMode
{
    Instant,

    /// <summary>At a steady number of degrees a second.</summary>
    Constant,

    /// <summary>By a share of what is left each second.</summary>
    Smooth,
}
