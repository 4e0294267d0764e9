/*
 * Plays the scene Chapter6b in stages that run in order: letters into their slots, the quiz, the
 * bubble, the last letter and the draining of the hall. Wrong moves are mixed in, and their
 * refusal is checked through states, through the line on show or through whether a letter snapped.
 * The same playthrough is repeated under three other seeds.
 */
namespace Orvo.Tests.Playthrough;

public sealed class Chapter6bWalkthrough : Walkthrough
{
    /// <summary>
    /// Bounds the loop in PopTheBubble, so that a bubble that drifts astray fails the step instead
    /// of hanging it.
    /// </summary>
    private const int MostNudges = 60;

    public override string Scene => "Chapter6b";

    public override Stage[] Stages =>
        [
            new("Six letters", SpellWhatFloats),
            new("Quiz", SitTheQuiz),
            new("Bubble", PopTheBubble),
            new("Last letter", player => player.Drag("LetterL", "SlotL")),
            new("Tank", DrainTheHall),
            new("Door", player => player.Click("Door")),
        ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PlaysUnderOtherSeeds(int seed) => PlayAlone($"{Scene}-seed{seed}", seed: seed);

    private static void SpellWhatFloats(Player player)
    {
        // A letter brought to the gap in the old title, before the ice is off, is told to wait for it.
        var iceFirst = LocalizationManager.GetLocalizedText("Chap06b_OldTitle");
        // The line must be off the panel first, or the wait after the drag would be met by its
        // earlier showing.
        player.WaitUntil("the ice show is no longer mentioned", () => Said() != iceFirst);
        player.Drag("LetterN", (-0.43f, 1.8f));
        player.WaitUntil("the ice is said to come first", () => Said() == iceFirst);

        foreach (var letter in "ISW")
            player.Click($"Ice{letter}");
        player.Wait(4);

        // V does not belong in slot C, so after a pause it must not have snapped. The loop below
        // then brings it to SlotV.
        player.Drag("LetterV", "SlotC");
        player.Wait(1.5);
        Assert.False(player.Game.Get<Letter>("LetterV").IsSnapped);

        foreach (var letter in "CRNIV")
            player.Drag($"Letter{letter}", $"Slot{letter}");
        // A is left out of the loop because its slots are numbered. SlotA2 is filled in
        // PopTheBubble.
        player.Drag("LetterA", "SlotA1");
    }

    private static string? Said() => OneVoice.Showing(SpeechController.Instance);

    private static void SitTheQuiz(Player player)
    {
        player.Click("Buzzer");
        player.Click("Trumpet");
        player.WaitForState("Quiz", "WrongAnswer");

        player.Click("Buzzer");
        player.Wait(1);
        player.Click("Umbrella");
        player.WaitForState("Quiz", "TimeUp"); // The clock runs out on the second question, and is said to.

        player.Click("Buzzer");
        player.Click("Heart");
        player.Click("Custard");
    }

    private static void PopTheBubble(Player player)
    {
        player.Drag("PrizeA", "SlotA2");
        player.WaitForState("Director", "PopTheBubble");
        player.Click("Television");
        player.Wait(1);

        for (var nudges = 0; player.Game.Find("Bubble").IsActive; nudges++)
        {
            Assert.True(nudges < MostNudges, "The bubble never reached the static.");
            var bubble = player.Game.Find("Bubble").Transform.PositionXY;
            var way = player.Game.Find("Static").Transform.PositionXY - bubble;
            // The click lands half a unit from the bubble on the side away from the static. With
            // the bubble at (0, 0) and the static at (3, 0) that is (-0.5, 0). Closer than 0.9,
            // the television is clicked instead.
            player.Click(way.Length() < 0.9f ? "Television" : (Place)(bubble - way.Normalized * 0.5f));
            player.Wait(0.8);
        }
    }

    private static void DrainTheHall(Player player)
    {
        player.Click("Door");
        player.Click("OutOfReach");
        // The index spreads the six things half a unit apart, from x = -3.7 for the duck to -1.2
        // for the buoy.
        foreach (var (index, thing) in ((string[])["Duck", "Ball", "Drum", "Present", "Snowman", "Buoy"]).Index())
            player.Drag(thing, (-3.7f + index * 0.5f, 2.2f));
        player.Wait(1.5);
        player.Drag("Scissors", "Rope");
        player.Wait(2.5);
    }
}
