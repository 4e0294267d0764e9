/*
 * Pokes a character once while the narrator speaks and once after he has finished. The first poke
 * may only bring a sound, so that the running line and its subtitle stay; the second is answered
 * with a spoken line.
 */
namespace Orvo.Tests.Game;

public sealed class RemarkTests
{
    [Fact]
    public void APokeWhileSomeoneSpeaksIsAnsweredBySoundAndLeavesTheLineWhole()
    {
        using var game = TestGame.With(
            """
            - template: interaction
            - template: speech/narrator
            - { name: Artiste, template: early/remark, with: { line: Chap05_Poke, sound: Chap05_Snore }, components: [BoxCollider2D] }
            """
        );
        // Texts must be loaded and a language chosen before the expected subtitle can be looked
        // up.
        LocalizationManager.LoadLocalizationFile();
        LocalizationManager.SetLanguage(0);
        var played = game.RecordSounds();
        var explanation = LocalizationManager.GetLocalizedText("Chap05_RunDown");
        var narrator = SpeechController.Instance!;

        narrator.PlaySpeech("Chap05_RunDown", false, null);
        game.Run(0.8);
        game.Find("Artiste").SendEvent("EVT_Poked");
        var shown = game.RunUntil(() =>
            game.Get<TextLabel>("Subtitle/Words").Text != explanation || !narrator.SpeechInProgress
        );

        // The wait starts 0.8 seconds into the speech, so a line left whole lasts at least the
        // rest of its clip.
        Assert.InRange(shown, Audio.Group("Chap05_RunDown")!.Clips[0].Length - 0.8, 10);
        Assert.Equal(["Chap05_RunDown", "Chap05_Snore"], played);

        game.Find("Artiste").SendEvent("EVT_Poked");
        game.Step(2);
        Assert.Equal(["Chap05_Snore", "Chap05_Poke"], played[^2..]);
    }
}
