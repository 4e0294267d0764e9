/*
 * Plays the scene through pointer gestures and waits, in six stages that the base class runs in
 * order, waiting for a checkpoint after each but the last. The maze, the blocks and the dash are
 * each lost on purpose first and then handed to PlayUntilWon, which repeats one move until the
 * game's IsWon variable is true. A separate test breaks off the maze's music and checks that beats
 * and animations come back in time with it.
 */
namespace Orvo.Tests.Playthrough;

/// <summary>Loses each game of the bandstand before winning it, and gets each order wrong before getting it right.</summary>
public sealed class Chapter5Walkthrough : Walkthrough
{
    /// <summary>
    /// In seconds, so a bar of four beats lasts 2.4 s.
    /// </summary>
    private const double Beat = 0.6;
    private const double LongestGame = 300;

    private static readonly string[] Song = ["Sun", "Gull", "Boat", "Lighthouse", "Moon", "Star"];

    public override string Scene => "Chapter5";

    public override Stage[] Stages =>
        [
            new("Wind up Zuzu", WindUpZuzu),
            new("Feed the cat", FeedTheCat),
            new("Stack the luggage", StackTheLuggage),
            new("Hurry the maestro", HurryTheMaestro),
            new("Call the band", CallTheBand),
            new("Sing the song", SingTheSong),
        ];

    /// <summary>
    /// The seed also decides the maestro's falls: 1 and 3 give one fall, 2 and 4 give two.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PlaysWhateverTheLuck(int seed) => PlayAlone($"{Scene}-{seed}", seed: seed);

    [Theory]
    [InlineData("PauseButton", "Choices/Resume")]
    [InlineData("HelpButton", "HelpButton")]
    public void ABreakInTheMiddleOfABarLeavesStepsAndDecorOnTheMusic(string open, string close)
    {
        using var player = Player.Start($"{Scene}-{open}", Scene);
        WindUpZuzu(player);
        player.Click("Maze/Dot");
        var music = TimelineSequencer.Instance!.PlayableDirector;
        // This lies between the third beat of the bar, at 1.2 s, and the fourth, at 1.8 s, which
        // is why the first beat recorded below must be a 4.
        player.WaitUntil("the bar is half over", () => music.Time % (4 * Beat) is > 1.3 and < 1.4);
        var steps = new List<(int Beat, double Time)>();
        TimelineSequencer.Instance.onBeat += beat => steps.Add((beat, music.Time));

        player.Click(open);
        // The wait spans more than six beats and is no whole number of them, so steps that ran on
        // during the break, or resumed by the clock instead of the music, would show.
        player.Wait(3.7);
        Assert.Empty(steps);
        player.Click(close);
        player.WaitUntil("five beats have passed", () => steps.Count == 5);

        Assert.Equal([4, 1, 2, 3, 4], steps.Select(step => step.Beat));
        // IEEERemainder measures to the nearest beat on either side: a step at 1.79 s is off by
        // -0.01, not by 0.59. A step may be noticed up to a frame late.
        Assert.All(steps, step => Assert.Equal(0, Math.IEEERemainder(step.Time, Beat), TestGame.FrameTime + 0.001));
        foreach (var dancer in (string[])["Zuzu", "Stage/Bulbs", "Drummer/Playing/Pop/Figure", "Maze/Game/Decor"])
        {
            var dance = player.Game.Get<Animator>(dancer).CurrentState();
            // Whole loops cancel out, so this compares only how far into its clip the dancer is
            // with where the music would put it.
            Assert.Equal(0, Math.IEEERemainder(dance.NormalizedTime * dance.Length - music.Time, dance.Length), 0.002);
        }
    }

    private static void WindUpZuzu(Player player)
    {
        player.Wait(2);
        player.Click("Zuzu/Skirt");
        player.Click("Band/Drummer");
        player.Click("Torso/Key");
    }

    private static void FeedTheCat(Player player)
    {
        player.Wait(2);
        // The cat is led straight onto the cucumber to lose the first round.
        player.Press("Maze/Dot");
        player.MoveTo("Cucumber");
        player.Release();
        player.WaitUntil("the cucumber has won", () => player.Game.Find("Maze/Game/Lost").IsActive);

        // The pointer stays down for the whole round, because LeadCat only moves it.
        player.Press("Maze/Dot");
        PlayUntilWon(player, "Maze", MazePlay.LeadCat);
        player.Release();
    }

    private static void StackTheLuggage(Player player)
    {
        player.Wait(1);
        // After this one click nothing steers the pieces, so they pile up until the game is lost.
        player.Click("Buttons/Left");
        player.WaitUntil("the luggage has piled up", () => player.Game.Find("Blocks/Game/Lost").IsActive);
        PlayUntilWon(player, "Blocks", BlocksPlay.SteerPiece);
    }

    // Every other time, by the luck of the run, the maestro falls often enough to be given the deckchair.
    private static void HurryTheMaestro(Player player)
    {
        player.Wait(1);
        player.WaitForState("Dash", "Helpless");
        player.Drag("Dash/Plate", (2, -1));
        var runner = player.Game.Get<Runner>("Dash/Game");
        var falls = player.Seed % 2 == 0 ? 2 : 1;
        for (var i = 0; i < falls; i++)
        {
            // A jump counts only in a running game, so each round waits for the start before
            // jumping at once, with nothing yet to clear, to bring about the fall.
            player.WaitUntil("the maestro sets off", () => runner.State == MinigameState.Running);
            player.Click("Dash/Jump");
            player.WaitUntil("the maestro falls", () => runner.State == MinigameState.GameOver);
        }
        PlayUntilWon(player, "Dash", JumpWhatComes);
        // The chair must be done after two falls and must not be after one.
        Assert.Equal(falls == 2, player.Game.StateOf("Obstacles/Chair") == "Done");
    }

    private static void JumpWhatComes(Player player)
    {
        var obstacles = player.Game.Find("Obstacles").FindAllBelow<SpriteRenderer>();
        // The window is the stretch of track in which an obstacle is near enough to jump.
        if (obstacles.Exists(obstacle => obstacle.Transform.Position.X is > -1.59f and < -0.41f))
            player.Click("Dash/Jump");
        // Waiting even without a jump lets game time pass between looks; half a beat is 0.3 s.
        player.Wait(Beat / 2);
    }

    private static void CallTheBand(Player player)
    {
        foreach (var card in (string[])["Drum", "Bell", "Drum", "Bass", "Trumpet", "Bell"])
        {
            player.Click($"Calls/{card}");
            player.Wait(0.7);
        }
    }

    private static void SingTheSong(Player player)
    {
        player.WaitForState("Song", "Placing");
        // The umbrella is not part of the song, so this attempt is wrong from its first card.
        Sing(player, ["Umbrella", "Gull"]);
        player.WaitUntil("the cards lie apart on the tray", () => CardsLieApart(player));
        player.Wait(1);
        Sing(player, Song);
        player.WaitUntil("Zuzu sings", () => player.Game.Find("Root/Notes").IsActive);
        player.Wait(5.5);
    }

    /// <summary>
    /// True once all seven cards, the song's six and the umbrella, have come to rest below the
    /// slots without touching. Until then a drag could pick up a card that is still moving or
    /// covered by another.
    /// </summary>
    private static bool CardsLieApart(Player player)
    {
        // A card in a slot is the slot's child.
        var cards = player.Game.Find("Root/Song/SongCardsGame").FindAllBelow<SongCard>();
        Assert.Equal(Song.Length + 1, cards.Count);
        var bounds = cards.Select(card => card.CachedCollider!.Bounds).ToList();
        var underTheSlots = player.Game.Get<Collider2D>("Frame1/Slot").Bounds.Y;
        var resting = cards.All(card => card.CachedRigidbody!.Velocity == Vector2.Zero);
        // A card overlaps itself, so a count of 1 means that it touches no other.
        return resting
            && bounds.All(one => one.Max.Y < underTheSlots && bounds.Count(other => one.Overlaps(other)) == 1);
    }

    private static void Sing(Player player, string[] cards)
    {
        // Frames are numbered from 1: the first card goes to Frame1.
        for (var i = 0; i < cards.Length; i++)
            player.Drag($"Cards/{cards[i]}", $"Frame{i + 1}/Slot");
        player.Click("SongCardsGame/Sing");
    }

    /// <summary>
    /// Each move must let game time pass, since the time limit is measured by Time.Now and would
    /// otherwise never be reached.
    /// </summary>
    private static void PlayUntilWon(Player player, string game, Action<Player> move)
    {
        var end = Time.Now + LongestGame;
        while (!player.Game.VariableOf<bool>(game, "IsWon").Value)
        {
            Assert.True(Time.Now < end, $"{game} was not won in {LongestGame} s.");
            move(player);
        }
    }
}
