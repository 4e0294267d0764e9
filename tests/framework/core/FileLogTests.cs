/*
 * Checks the run log that FileLog writes below the platform's working folder: its lines on
 * Windows, and its absence on other platforms. Start builds a game with a logging object in it,
 * and Open moves that game to an empty scene. The log is read after the game is disposed, since
 * disposal adds the closing total.
 */
namespace Orvo.Tests.Framework;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so cases do not see one another's files.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void OnWindowsARunIsLoggedToOneFileEvenAfterClosingIt()
    {
        using (var game = Start(PlatformKind.Windows))
        {
            // Without this, the single-mode load of Hall would remove the machine that later
            // writes "Rung".
            game.Find("Log").KeepAcrossScenes();
            Open(game, "Hall");
            game.Host.Clock.Seconds = 12.5;
            FileLog.Write("CLICK", "Bell");
            game.Get<StateMachine>("Log").SendEvent("Note");
            // Closing in mid-run must not start a second file: the scene end and the total still
            // land in the first.
            FileLog.Close();
            game.Run(65);
            Open(game, "Boot");
            game.Host.Clock.Seconds = 125.4;
        }

        // 12.5 is logged as 12, but 65 seconds later the log says 78, so seconds are rounded
        // rather than cut. The total of 125 seconds reads 2:05.
        Assert.Equal(
            [
                "0,SCENE_START,Hall",
                "12,CLICK,Bell",
                "12,Rung",
                "78,SCENE_END,Hall,1:05",
                "",
                "125,TOTAL_GAME_TIME,2:05",
            ],
            File.ReadAllLines(Path.Combine(_folder.FullName, "Logs", "Log_20240131_154502.txt"))
        );
    }

    [Theory]
    [InlineData(PlatformKind.Windows, 1)]
    [InlineData(PlatformKind.OtherDesktop, 0)]
    public void TheGameAsShippedLogsAWholeRunOnWindowsOnly(PlatformKind platform, int files)
    {
        var host = new HeadlessHost
        {
            Platform = new() { Kind = platform, WorkingFolder = _folder.FullName },
        };

        using (var game = TestGame.Boot(host: host))
            game.RunUntil(() => Scenes.Active.Name == "Menu");

        var written = _folder.GetFiles("*", SearchOption.AllDirectories);
        Assert.Equal(files, written.Length);
        foreach (var file in written)
        {
            var log = File.ReadAllText(file.FullName);
            Assert.Contains("SCENE_START,Menu", log);
            Assert.Contains("TOTAL_GAME_TIME", log);
        }
    }

    [Fact]
    public void ElsewhereNothingIsWritten()
    {
        using (Start(PlatformKind.Android))
            FileLog.Write("CLICK", "Bell");

        Assert.Empty(_folder.GetFileSystemInfos());
    }

    private static void Open(TestGame game, string scene)
    {
        game.Host.Content[$"scenes/{scene}.yaml"] = "[]";
        Scenes.Load(scene, LoadMode.Single);
        // The load takes effect during a frame, so callers find the new scene active on return.
        game.Step();
    }

    private TestGame Start(PlatformKind kind) =>
        TestGame.With(
            """
            - name: Log
              components:
                - FileLog: { isEnabled: true }
                - StateMachine: { states: { Idle: { on: { Note: Noting } }, Noting: { do: [FileLogWrite: { textToWrite: Rung }] } } }
            """,
            new HeadlessHost
            {
                Platform = new() { Kind = kind, WorkingFolder = _folder.FullName },
            }
        );
}
