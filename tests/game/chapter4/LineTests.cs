/*
 * Checks which spoken lines wait their turn, survive a change of room or are dropped. `Open`
 * builds a rig with four line objects and loads their texts, and `Record` listens to every frame
 * and lists what appears on either speech panel. The tests start a narrator speech first, so that
 * the lines asked for through EVT_Say have to queue, and then compare the recorded list with the
 * expected order.
 */
namespace Orvo.Tests.Game;

public sealed class LineTests
{
    /// <summary>
    /// Only the first line is marked as a remark, and it is the one that does not outlast its room.
    /// The last also calls Note on Director once its turn has come, which shows that follow-up
    /// actions survive the change of room too.
    /// </summary>
    private const string Props = """
        - { template: dungeon/line, with: { line: Chap04_PlateDown, remark: true } }
        - { template: dungeon/line, with: { line: Chap04_CodeRight } }
        - { template: dungeon/line, with: { line: Chap04_WispOut } }
        - { template: dungeon/line, with: { line: Chap04_BlessYou, then: { target: Director, call: Note, with: [Blessed] } } }
        """;

    [Fact]
    public void LinesThePlayerNeedsOutlastTheirRoomInTheOrderAskedWhileARemarkGoesWithIt()
    {
        using var rig = Open();
        var shown = Record(rig.Game);

        // The narrator has the floor, so that every line has to wait for it.
        SpeechController.Instance!.PlaySpeech("Chap04_HallIntro", false, null);
        // The order differs from that of the props, so the result must follow the order of asking.
        // Chap04_PlateDown is asked second and is missing from the expected list because it is the
        // remark.
        foreach (var line in new[] { "Chap04_BlessYou", "Chap04_PlateDown", "Chap04_WispOut", "Chap04_CodeRight" })
            rig.Game.Find(line).SendEvent("EVT_Say");
        rig.Rooms.ExitRoom(0, true, false);
        rig.Game.RunUntil(() => rig.Game.Find("Cellar").IsActive);
        rig.Game.Run(20);

        Assert.Equal(
            [
                "Four stiff plates, in an order painted next door. Take the pier spyglass. No charge.",
                "Bless you!",
                "Out, out! Who needs a sword?",
                "First try, as far as anyone knows.",
            ],
            shown
        );
        Assert.Equal(["Blessed"], rig.Notes);
        Assert.False(rig.Game.Find("Hall").IsActive);
    }

    /// <summary>
    /// A second request is dropped only while the first still waits. Once the line has been said,
    /// asking again says it again, hence its two places in the list.
    /// </summary>
    [Fact]
    public void ALineAskedTwiceBeforeItsTurnIsSaidOnceAndHoldsUpNoLaterOne()
    {
        using var rig = Open();
        var shown = Record(rig.Game);

        SpeechController.Instance!.PlaySpeech("Chap04_HallIntro", false, null);
        foreach (var line in new[] { "Chap04_WispOut", "Chap04_WispOut", "Chap04_CodeRight" })
            rig.Game.Find(line).SendEvent("EVT_Say");
        rig.Game.Run(20);
        rig.Game.Find("Chap04_WispOut").SendEvent("EVT_Say");
        rig.Game.Run(5);

        Assert.Equal(
            [
                "Four stiff plates, in an order painted next door. Take the pier spyglass. No charge.",
                "Out, out! Who needs a sword?",
                "First try, as far as anyone knows.",
                "Out, out! Who needs a sword?",
            ],
            shown
        );
    }

    /// <summary>
    /// The texts must be loaded and the language chosen before any line is played. The expected
    /// sentences are those of language 0.
    /// </summary>
    private static DungeonRig Open()
    {
        var rig = new DungeonRig(Props);
        LocalizationManager.LoadLocalizationFile();
        LocalizationManager.SetLanguage(0);
        return rig;
    }

    /// <summary>Each line as it comes on screen, on the narrator's panel or in the dialogue box.</summary>
    private static List<string> Record(TestGame game)
    {
        var shown = new List<string>();
        string? last = null;
        // Runs after each frame and adds a text only when it changes. A frame with nothing on
        // screen resets `last` to null, so the same line shown again later is listed again.
        game.FrameDone += () =>
        {
            var now = Showing(game, "Subtitle") ?? Showing(game, "JrpgSpeechController/Panel");
            if (now is not null && now != last)
                shown.Add(now);
            last = now;
        };
        return shown;
    }

    /// <summary>
    /// Gives null when the panel is inactive or fully transparent, so text left over in a hidden
    /// panel does not count as shown.
    /// </summary>
    private static string? Showing(TestGame game, string panel) =>
        game.Get<CanvasGroup>(panel) is { SceneObject.IsActive: true, Alpha: > 0 }
            ? game.Get<TextLabel>($"{panel}/Words").Text
            : null;
}
