namespace Orvo.Engine;

/// <summary>Game time, which follows <see cref="Scale"/>, and unscaled time, which does not. All in seconds.</summary>
public static class Time
{
    public const float FixedDelta = FrameClock.FixedDelta;

    /// <summary>How fast game time passes; 0 pauses it.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>The game time that this frame (or, within one, this fixed step) lasts.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static double Now => Clock.Now;
    public static double UnscaledNow => Clock.UnscaledNow;

    /// <summary>Real time since launch. Unlike the other times it moves on during a frame.</summary>
    public static double RealNow => Host.Clock.Seconds;

    public static float SinceSceneLoad => (float)(Clock.Now - Clock.SceneLoadedAt);
    public static int Frame => Clock.Frame;

    private static FrameClock Clock => Services.Get<FrameClock>();

    public static float DeltaOf(bool unscaled) => unscaled ? UnscaledDelta : Delta;
}
