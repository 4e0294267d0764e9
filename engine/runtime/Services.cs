namespace Orvo.Engine;

/// <summary>
/// Holds everything of which a run has exactly one. A service is made when first asked for, so a facility that no
/// scene uses costs nothing, and is dropped (and disposed) with its run.
/// </summary>
public static class Services
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> Releases = [];
    private static readonly List<IFrameService>[] Stages =
    [
        .. Enum.GetValues<FrameStage>().Select(_ => new List<IFrameService>()),
    ];

    public static T Get<T>()
        where T : class, new() => Slot<T>.Value ?? Create<T>();

    internal static void Step(FrameStage first, FrameStage last)
    {
        for (var stage = first; stage <= last; stage++)
            Step(stage);
    }

    internal static void Step(FrameStage stage)
    {
        var services = Stages[(int)stage];
        for (var i = 0; i < services.Count; i++)
            services[i].Step();
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            while (Releases.Count > 0)
            {
                var release = Releases[^1];
                Releases.RemoveAt(Releases.Count - 1);
                release();
            }
            Array.ForEach(Stages, services => services.Clear());
        }
    }

    private static T Create<T>()
        where T : class, new()
    {
        lock (Gate)
        {
            if (Slot<T>.Value is { } madeMeanwhile)
                return madeMeanwhile;

            var service = Slot<T>.Value = new T();
            if (service is IFrameService stepped)
                Stages[(int)stepped.Stage].Add(stepped);
            Releases.Add(() =>
            {
                (service as IDisposable)?.Dispose();
                Slot<T>.Value = null;
            });
            return service;
        }
    }

    private static class Slot<T>
        where T : class
    {
        public static T? Value;
    }
}
