namespace Orvo.Benchmarks;

/// <summary>The frames of a load that rehearse its scene: their time in all, and the longest, in milliseconds.</summary>
internal sealed class LoadingFrames
{
    public double Time { get; private set; }
    public double Longest { get; private set; }

    public void AddLoadingFrame(double time)
    {
        Time += time;
        Longest = Math.Max(Longest, time);
    }

    public void Add(LoadingFrames frames)
    {
        Time += frames.Time;
        Longest = Math.Max(Longest, frames.Longest);
    }
}
