namespace Orvo.Engine;

/// <summary>The window, the display behind it and the system cursor.</summary>
public interface IDisplay
{
    /// <summary>The size of what is drawn on, in pixels.</summary>
    Vector2Int Size { get; }

    /// <summary>The size of the whole display, in the units that <see cref="SetResolution"/> takes.</summary>
    Vector2Int NativeSize { get; }

    /// <summary>Where each frame is drawn; null for a host that draws only on demand.</summary>
    Surface? Surface { get; }

    float Dpi { get; }
    ScreenMode Mode { get; }
    bool CursorVisible { get; set; }
    CursorLock CursorLock { get; set; }
    bool KeepAwake { get; set; }
    int TargetFrameRate { get; set; }

    void SetResolution(Vector2Int size, ScreenMode mode);

    /// <summary>Gives the system cursor a picture, which points with its top left corner.</summary>
    void SetCursorImage(Sprite image);
}
