namespace Orvo.Desktop;

/// <summary>Holds frames to a rate, where the display does not or is faster.</summary>
internal sealed class FrameLimiter
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due;

    /// <summary>Frames a second; 0 for no limit.</summary>
    public int Rate { get; set; }

    public void WaitForNextFrame()
    {
        if (Rate <= 0)
            return;

        var now = SDL_GetTicksNS();
        _due = Math.Max(_due + NanosecondsPerSecond / (ulong)Rate, now);
        SDL_DelayNS(_due - now);
    }
}
