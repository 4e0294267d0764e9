namespace Orvo.Tests.Engine;

/// <summary>Makes a few services that take a step in every frame, from wherever its scene is built.</summary>
public sealed class ServiceMaker : Component
{
    private readonly IFrameService[] _made =
    [
        Services.Get<Counter<byte>>(),
        Services.Get<Counter<short>>(),
        Services.Get<Counter<int>>(),
        Services.Get<Counter<long>>(),
        Services.Get<Counter<float>>(),
        Services.Get<Counter<double>>(),
    ];

    /// <summary>The hosts whose runs have built one of these.</summary>
    public static List<IDisplay> BuiltFor { get; } = [];

    public ServiceMaker()
    {
        lock (BuiltFor)
            BuiltFor.Add(Host.Display);
    }

    /// <summary>How many steps each service has taken.</summary>
    public IEnumerable<int> Steps => _made.Cast<ICounter>().Select(counter => counter.Steps);

    private interface ICounter
    {
        int Steps { get; }
    }

    private sealed class Counter<T> : IFrameService, ICounter
    {
        public FrameStage Stage => typeof(T) == typeof(byte) ? FrameStage.Audio : FrameStage.Clocks;
        public int Steps { get; private set; }

        public void Step() => Steps++;
    }
}
