using Orvo.Benchmarks;

MemorySweeper.ShareHeaps();

// Prints the figures of the groups named on the command line, or of all. Those from `launch` on need a display,
// as does `chapters`, which comes first so that it meets cold code and the peak of memory is its own.
Dictionary<string, Action> groups = new()
{
    ["chapters"] = PlaythroughBenchmark.Run,
    ["scene"] = LogicBenchmarks.IdleScene,
    ["physics"] = LogicBenchmarks.Bodies,
    ["checkpoint"] = LogicBenchmarks.Checkpoint,
    ["drag"] = LogicBenchmarks.Dragging,
    ["navigation"] = NavigationBenchmarks.Run,
    ["launch"] = LaunchBenchmark.Run,
    ["sprites"] = DrawingBenchmarks.Sprites,
    ["tiles"] = DrawingBenchmarks.Tiles,
    ["effects"] = DrawingBenchmarks.Effects,
    ["video"] = VideoBenchmark.Run,
};

if (args.FirstOrDefault(name => !groups.ContainsKey(name)) is { } unknown)
    return ConsoleLog.Fail($"There is no benchmark '{unknown}'. There are {string.Join(", ", groups.Keys)}.");

try
{
    foreach (var name in args is [] ? [.. groups.Keys] : args)
        groups[name]();
    return 0;
}
catch (HostException exception)
{
    return ConsoleLog.Fail(exception.Message);
}
