namespace Orvo.Engine;

/// <summary>One picture that a camera is to take, with the settings that it had when the picture was asked for.</summary>
internal readonly record struct Shot(Camera Camera, RenderTexture? Target, Rect Viewport);
