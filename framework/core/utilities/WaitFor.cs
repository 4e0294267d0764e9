namespace Orvo.Utils;

public static class WaitFor
{
    /// <summary>A routine that lasts a number of frames.</summary>
    public static IEnumerable<Wait> Frames(int frameCount)
    {
        if (frameCount < 1)
            throw new ArgumentOutOfRangeException(nameof(frameCount), "Cannot wait for less that 1 frame");

        for (var i = 0; i < frameCount; i++)
            yield return Wait.NextFrame;
    }
}
