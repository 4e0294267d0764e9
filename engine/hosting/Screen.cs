namespace Orvo.Engine;

/// <summary>The size of what is drawn on. Screen positions are pixels from its bottom left corner.</summary>
public static class Screen
{
    public static int Width => Host.Display.Size.X;
    public static int Height => Host.Display.Size.Y;
    public static Vector2 Size => Host.Display.Size;
    public static float Aspect => (float)Width / Height;

    /// <summary>How many of its pixels there are to each of the 1280 x 720 frame that scenes are composed for.</summary>
    public static float Density => Math.Min(Width / 1280f, Height / 720f);
}
