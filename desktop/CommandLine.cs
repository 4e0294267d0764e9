/*
 * Turns the program's arguments into a LaunchOptions and passes it to a callback that plays the
 * game. Run declares the options, makes the callback the command's action and parses. On a parse
 * error it logs the first one and returns the failure code without playing; otherwise invoking the
 * result prints the help or runs the callback, whose return value becomes the exit code.
 */
using System.CommandLine;
using Orvo.Pell;

namespace Orvo.Desktop;

internal static class CommandLine
{
    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet, where the default option
    /// would give an empty string.
    /// </summary>
    private static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            PellGame.Title
        );

    /// <summary>Plays with the options that the arguments give, unless they are wrong or ask for help.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var scene = new Option<string>("--scene")
        {
            HelpName = "name",
            Description = "Open a scene in place of the menu",
        };
        var dataFolder = new Option<string>("--data-dir") { HelpName = "dir", Description = "Where saves are kept" };
        dataFolder.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } folder && !IsPath(folder))
                result.AddError($"--data-dir '{folder}' is not the path of a folder.");
        });
        var platform = new Option<string>("--platform")
        {
            Description = "'mobile' turns the mouse into a finger; 'editor' turns on the authors' tools",
        }.AcceptOnlyFromAmong("desktop", "mobile", "editor");
        var seed = new Option<int>("--seed") { HelpName = "n", Description = "Make chance the same in every run" };

        var command = new RootCommand($"{PellGame.Title}, a point-and-click adventure")
        {
            scene,
            dataFolder,
            platform,
            seed,
        };
        // The seed is tested by its result, not its value: an absent int also reads as 0, so
        // `--seed 0` would otherwise turn random. Parsing ignores case because the option's words
        // are lower case and the enum's names are not.
        command.SetAction(given =>
            play(
                new LaunchOptions(
                    given.GetValue(dataFolder) ?? DefaultDataFolder,
                    Enum.Parse<PlatformChoice>(given.GetValue(platform) ?? "desktop", ignoreCase: true),
                    given.GetValue(scene),
                    given.GetResult(seed) is null ? Random.Shared.Next() : given.GetValue(seed)
                )
            )
        );

        var parsed = command.Parse(arguments);
        // A message can spread a list over tabbed lines; joining them keeps the report to one log
        // line.
        return parsed.Errors is [var first, ..]
            ? ConsoleLog.Fail($"{first.Message.Replace("\n\t", " ").ReplaceLineEndings("")} (see --help)")
            : parsed.Invoke();
    }

    private static bool IsPath(string folder)
    {
        // Only the form of the path is judged, so a folder that does not exist yet passes.
        try
        {
            return Path.GetFullPath(folder).Length > 0;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
