namespace Orvo.Benchmarks;

/// <summary>What was measured while one scene was played. Times are in milliseconds.</summary>
internal sealed class SceneFigures(string scene, double buildTime)
{
    private const string Row = "{0,-16}{1,8}{2,7}{3,10}{4,8}{5,9}{6,10}{7,7}{8,12}{9,8}{10,13}{11,6}";

    // What a scene does in its first second, while its curtain lifts, may take longer.
    private const double SettlingSeconds = 1;

    private readonly List<double> _drawnTimes = [];
    private readonly List<double> _logicTimes = [];
    private readonly List<double> _logicBytes = [];
    private long _mostMemory;
    private double _longestSettled;
    private readonly LoadingFrames _loading = new();

    public static void PrintHeading()
    {
        Console.WriteLine(
            Row,
            "",
            "frames",
            "drawn",
            "frame ms",
            "p99",
            "longest",
            "logic ms",
            "bytes",
            "allocating",
            "load s",
            "loading max",
            "MB"
        );
        Console.WriteLine(Row, "goal", "", "", "10", "16.7", "33", "0.3", "0", "", "1.5", "100", "400");
    }

    /// <summary>Takes a frame drawn before the scene's curtain may lift, which is not in the figures of play.</summary>
    public void AddLoadingFrame(double time) => _loading.AddLoadingFrame(time);

    /// <summary>Takes the frames that rehearsed the scene under the last one's loading screen.</summary>
    public void AddLoadingFrames(LoadingFrames frames) => _loading.Add(frames);

    public void AddDrawnFrame(double time, long memory, double sinceStart)
    {
        AddToLongest(time, sinceStart);
        _drawnTimes.Add(time);
        _mostMemory = Math.Max(_mostMemory, memory);
    }

    public void AddUndrawnFrame(double time, long bytes, double sinceStart)
    {
        AddToLongest(time, sinceStart);
        _logicTimes.Add(time);
        _logicBytes.Add(bytes);
    }

    public void Print() =>
        Console.WriteLine(
            Row,
            scene,
            _drawnTimes.Count + _logicTimes.Count,
            _drawnTimes.Count,
            $"{Figure.Median(_drawnTimes):0.0}",
            $"{Figure.Percentile(_drawnTimes, 99):0.0}",
            $"{_longestSettled:0.0}",
            $"{Figure.Median(_logicTimes):0.000}",
            Figure.Median(_logicBytes),
            $"{100d * _logicBytes.Count(bytes => bytes > 0) / _logicBytes.Count:0}%",
            $"{(buildTime + _loading.Time) / 1000:0.00}",
            $"{_loading.Longest:0.0}",
            _mostMemory >> 20
        );

    private void AddToLongest(double time, double sinceStart)
    {
        if (sinceStart > SettlingSeconds)
            _longestSettled = Math.Max(_longestSettled, time);
    }
}
