namespace Orvo.Engine;

/// <summary>The places in a frame where services step, in order.</summary>
public enum FrameStage
{
    /// <summary>First, once input and time are up to date.</summary>
    Clocks,

    /// <summary>In each fixed step, after <c>OnFixedStep</c>.</summary>
    Physics,

    /// <summary>Just before <c>OnFrame</c>.</summary>
    Pointer,

    /// <summary>After the routines; this and the next five come before <c>OnLateFrame</c>.</summary>
    Tweens,
    Animators,
    Timelines,
    Particles,
    Video,
    Audio,

    /// <summary>After <c>OnLateFrame</c>.</summary>
    Layout,
    Visibility,
    Drawing,
}
