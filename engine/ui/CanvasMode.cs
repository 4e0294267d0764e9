namespace Orvo.Engine;

/// <summary>Where a canvas is.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that the cameras draw. Its world coordinates are screen pixels.</summary>
    Screen,

    /// <summary>Fitted to the view of one camera, which sorts it among its sprites.</summary>
    Camera,

    /// <summary>Wherever its transform puts it.</summary>
    World,
}
