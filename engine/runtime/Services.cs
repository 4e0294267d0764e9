namespace Orvo.Engine;

/// <summary>
/// Holds everything of which a run has exactly one. A service is made when first asked for, so a facility that no
/// scene uses costs nothing, and is dropped (and disposed) with its run. Scenes are built on another thread, which may
/// make services while the frame steps them: the lists that a frame walks are therefore replaced, never changed.
/// </summary>
public static class Services
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> Releases = [];
    private static readonly IFrameService[][] Stages =
    [
        .. Enum.GetValues<FrameStage>().Select(_ => Array.Empty<IFrameService>()),
    ];

    public static T Get<T>()
        where T : class, new() => Volatile.Read(ref Slot<T>.Value) ?? Create<T>();

    internal static void Step(FrameStage first, FrameStage last)
    {
        for (var stage = first; stage <= last; stage++)
            Step(stage);
    }

    // A service made during the walk is stepped in the same walk, as it would be if it had been there before.
    internal static void Step(FrameStage stage)
    {
        for (var i = 0; i < Volatile.Read(ref Stages[(int)stage]).Length; i++)
            Volatile.Read(ref Stages[(int)stage])[i].Step();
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
            for (var stage = 0; stage < Stages.Length; stage++)
                Volatile.Write(ref Stages[stage], []);
        }
    }

    private static T Create<T>()
        where T : class, new()
    {
        lock (Gate)
        {
            if (Slot<T>.Value is { } madeMeanwhile)
                return madeMeanwhile;

            var service = new T();
            if (service is IFrameService stepped)
                Volatile.Write(ref Stages[(int)stepped.Stage], [.. Stages[(int)stepped.Stage], stepped]);
            Releases.Add(() =>
            {
                (service as IDisposable)?.Dispose();
                Volatile.Write(ref Slot<T>.Value, null);
            });
            Volatile.Write(ref Slot<T>.Value, service);
            return service;
        }
    }

    private static class Slot<T>
        where T : class
    {
        public static T? Value;
    }
}
