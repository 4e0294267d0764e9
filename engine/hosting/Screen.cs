namespace Orvo.Engine;

/// <summary>The size of what is drawn on. Screen positions are pixels from its bottom left corner.</summary>
public static class Screen
{
    public static int Width => Host.Display.Size.X;
    public static int Height => Host.Display.Size.Y;
    public static Vector2 Size => Host.Display.Size;
    public static float Aspect => (float)Width / Height;

    /// <summary>How many of its pixels there are to each of the <see cref="ReferenceFrame"/>.</summary>
    public static float Density => Math.Min(Size.X / ReferenceFrame.Width, Size.Y / ReferenceFrame.Height);

    /// <summary>
    /// Whether the frames drawn are still rehearsing what a new scene may show, behind its curtain, which waits for
    /// them before it lifts, or behind the loading screen that waits for it to open.
    /// </summary>
    public static bool IsRehearsing => Services.Get<Compositor>().IsRehearsing;
}
