namespace Orvo.Engine;

/// <summary>The picture that everything is composed for, in pixels, of which 100 make a world unit.</summary>
public static class ReferenceFrame
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);
}
