/*
 * Prepares the C allocator, reads the arguments and runs the game frame by frame until the runtime
 * quits. Faulty content and missing hardware arrive as exceptions, which become logged reasons and
 * exit code 1.
 */
using Orvo.Benches;
using Orvo.Desktop;
using Orvo.Pell;

MemorySweeper.ShareHeaps();
return CommandLine.Run(args, Play);

static int Play(LaunchOptions options)
{
    try
    {
        // Disposal runs in reverse order, so the runtime ends while the host that it was started
        // on still exists.
        using var host = new DesktopHost(options);
        using var runtime = Runtime.Start(
            host,
            PellGame.Options.WithBenches() with
            {
                SecondScene = options.Scene,
                Seed = options.Seed,
            }
        );
        if (options.Scene is { } scene && !Scenes.CanLoad(scene))
            return ConsoleLog.Fail(
                $"There is no scene '{scene}'. The scenes are {string.Join(", ", SceneFiles.Names)}."
            );

        MemorySweeper.Start(host.Window.Surface);
        while (!runtime.HasQuit)
        {
            runtime.Step();
            host.Window.Present();
        }

        return 0;
    }
    catch (ContentException exception)
    {
        return ConsoleLog.Fail([.. exception.Faults]);
    }
    catch (HostException exception)
    {
        return ConsoleLog.Fail(exception.Message);
    }
}
