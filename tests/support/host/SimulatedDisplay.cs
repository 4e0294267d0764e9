/*
 * Keeps display settings as plain values, so that code can set them and a test can read them back
 * without a window.
 */
namespace Orvo.Tests.Support;

public sealed class SimulatedDisplay : IDisplay
{
    public Vector2Int Size { get; set; } = new(1280, 720);
    public Vector2Int NativeSize { get; init; } = new(1920, 1080);
    public Surface? Surface { get; set; }
    public float Dpi { get; init; } = 96;
    public ScreenMode Mode { get; set; }
    public bool CursorVisible { get; set; } = true;
    public CursorLock CursorLock { get; set; }
    public Sprite? CursorImage { get; private set; }
    public bool KeepAwake { get; set; }
    public int TargetFrameRate { get; set; }

    /// <summary>
    /// Changes only Size and Mode; NativeSize keeps the value given at construction.
    /// </summary>
    public void SetResolution(Vector2Int size, ScreenMode mode) => (Size, Mode) = (size, mode);

    public void SetCursorImage(Sprite image) => CursorImage = image;
}
