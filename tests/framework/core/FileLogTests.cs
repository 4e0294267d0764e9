namespace Orvo.Tests.Framework;

public sealed class FileLogTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void OnWindowsARunIsLoggedToOneFileEvenAfterClosingIt()
    {
        using (var game = Start(PlatformKind.Windows))
        {
            game.Find("Log").KeepAcrossScenes();
            Open(game, "Hall");
            game.Host.Clock.Seconds = 12.5;
            FileLog.Write("CLICK", "Bell");
            game.Get<StateMachine>("Log").SendEvent("Note");
            FileLog.Close();
            game.Run(65);
            Open(game, "Boot");
            game.Host.Clock.Seconds = 125.4;
        }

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

    [Fact]
    public void SwitchedOnInTheBootSceneItLastsForTheWholeRun()
    {
        var host = new HeadlessHost
        {
            Platform = new() { Kind = PlatformKind.Windows, WorkingFolder = _folder.FullName },
        };
        var boot = File.ReadAllText(Path.Combine(Repository.Root, "content", "scenes", "Boot.yaml"));
        host.Content["scenes/Boot.yaml"] = boot.Replace("isEnabled: false", "isEnabled: true");

        using (var game = TestGame.Boot(host: host))
            game.RunUntil(() => Scenes.Active.Name == "Menu");

        var log = File.ReadAllText(Assert.Single(_folder.GetFiles("*", SearchOption.AllDirectories)).FullName);
        Assert.Contains("SCENE_START,Menu", log);
        Assert.Contains("TOTAL_GAME_TIME", log);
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
