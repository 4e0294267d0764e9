using System.Runtime;
using System.Runtime.InteropServices;

namespace Orvo.Desktop;

/// <summary>A scene that has been left holds little managed memory but many pixels, which the collector cannot see.</summary>
public sealed class MemorySweeper : IFrameService
{
    // Late enough for the physics to have let go of the old scene, and early enough for the curtain to hide the pause.
    private const int FramesToWait = 4;

    private const string CLibrary = "libc.so.6";
    private const int MapThresholdOption = -3;
    private const int MapThreshold = 64 << 10;
    private const int ArenaLimitOption = -8;
    private const int ArenaLimit = 2;

    private static readonly bool HasGlibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(CLibrary, out _);

    private int _framesLeft;

    public FrameStage Stage => FrameStage.Clocks;

    /// <summary>
    /// Keeps the C allocator from holding freed pictures in a heap for each thread. It must come first in the
    /// process: the allocator fixes its limit on heaps once a few threads have made their own.
    /// </summary>
    public static void ShareHeaps()
    {
        // Left to itself, the allocator would learn to keep freed pictures, in a separate heap for each thread: each
        // thread that rasterises or decodes would leave a heap of its own half empty, more of them in every pass.
        // Anything of 64 kB or more, a small sprite's pixels, is mapped on its own and goes back whole when freed.
        if (HasGlibc)
        {
            _ = SetAllocatorOption(MapThresholdOption, MapThreshold);
            _ = SetAllocatorOption(ArenaLimitOption, ArenaLimit);
        }
    }

    /// <summary>
    /// From now on, collects what reading a scene left behind once it is built, and gives a scene's pictures back to
    /// the system when the next scene has opened.
    /// </summary>
    public static void Start(Surface surface)
    {
        // Reading a scene's files and pictures leaves several times their size in garbage, made while the scene it
        // replaces is still in memory: collected only later, the two would add up. The loading screen hides the pause.
        Scenes.Built += _ => Sweep();
        Scenes.Loaded += _ =>
        {
            surface.ReleaseTextures();
            Services.Get<MemorySweeper>()._framesLeft = FramesToWait;
        };
    }

    public void Step()
    {
        if (_framesLeft == 0 || --_framesLeft > 0)
            return;

        Sweep();
    }

    private static void Sweep()
    {
        // Decoded sound lies in large arrays, which the collector leaves where they are unless asked; and what it
        // keeps committed for the old scene's pace of allocating, the next scene may never need.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        if (HasGlibc)
            _ = TrimHeaps(0);
    }

    [DllImport(CLibrary, EntryPoint = "mallopt")]
    private static extern int SetAllocatorOption(int option, int value);

    [DllImport(CLibrary, EntryPoint = "malloc_trim")]
    private static extern int TrimHeaps(nuint padding);
}
