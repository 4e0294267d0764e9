/*
 * Plays a word board that sinks by 0.2 when a letter goes into a slot and rises again when one is
 * taken out. Each test opens a fresh copy of the Hall scene, acts on it, lets simulated time pass
 * and then reads the board's height, the events sent to Director or the state of single objects.
 * One test drags letters with the pointer, which needs the colliders on Slot0 and Slot1. The tests
 * that fill the board call the controller directly, so they can use slots that have no collider.
 */
namespace Orvo.Tests.Game;

public sealed class LetterBoardTests
{
    private const string Hall = """
        - name: Board
          components:
            - BoardWordController:
                { rootTransform: ., letterGroup: Ice, letterVCollider: Icicle, letterSlotsParent: Slots, letterLSlot: Slot7, sequencerFSM: Director }
          children:
            - { name: Icicle, position: [0, -9], components: [BoxCollider2D: { size: [1, 1], enabled: false }] }
            - name: Ice
              children:
                - { name: IceI, template: hall/ice-letter, position: [-4, 2] }
                - { name: IceC, template: hall/ice-letter, position: [-3, 2] }
                - { name: IceE, template: hall/ice-letter, position: [-2, 2] }
            - name: Slots
              children:
                - { name: Slot0, layer: Hotspot, components: [BoxCollider2D: { size: [1, 1], isTrigger: true }, Hotspot] }
                - { name: Slot1, layer: Hotspot, position: [3, 0], components: [BoxCollider2D: { size: [1, 1], isTrigger: true }, Hotspot] }
                - name: Slot2
                - name: Slot3
                - name: Slot4
                - name: Slot5
                - name: Slot6
                - name: Slot7
        - name: Loose
          layer: Pickable
          children:
            - name: First
              position: [-3, -2]
              components: &letter
                - BoxCollider2D: { size: [0.5, 0.5], isTrigger: true }
                - Rigidbody2D: { gravityScale: 0 }
                - Letter: { correspondingSlots: [Slot0], parentFloating: Loose, ignoreSnapOffsetOnMobile: true }
            - { name: Second, position: [3, -2], components: *letter }
        """;

    /// <summary>
    /// Looked up anew on each use, so it must not be read before Open has built the scene that
    /// holds the controller.
    /// </summary>
    private static BoardWordController Board => BoardWordController.Instance!;

    [Fact]
    public void ALetterSnapsOnlyIntoAnEmptySlotThatItFits()
    {
        using var game = Open();
        Drag(game, "First", 3, 0);
        Assert.Equal(0, Board.NbSnappedLetters);

        // First fits Slot0 alone. Dropped 0.2 beside the slot's centre it snaps to x 0, and its
        // weight takes board, slot and letter down one step to y -0.2.
        Drag(game, "First", 0.2f, 0);
        game.AssertAt("First", 0, -0.2f);
        Assert.Equal(BodyType.Kinematic, game.Get<Rigidbody2D>("First").Type);

        // Slot0 is listed for Second as well, but First occupies it by now.
        Drag(game, "Second", 0.6f, 0);
        Assert.False(game.Get<Letter>("Second").IsSnapped);

        Drag(game, "First", -3, -2);
        Assert.False(game.Get<Letter>("First").IsSnapped);
        AssertHeight(0);
    }

    /// <summary>
    /// Six letters make six steps: 6 × 0.2 = 1.2 down. The seventh adds five steps at once and
    /// enables the icicle's collider, the eighth adds one more. The first event needs slots 0 to 5
    /// and not just six letters, so 012347 sends nothing. In 0123455 the repeated 5 adds neither a
    /// step nor an event.
    /// </summary>
    [Theory]
    [InlineData("012345", "EVT_FirstTitlePart", 6, false)]
    [InlineData("012347", "", 6, false)]
    [InlineData("0123455", "EVT_FirstTitlePart", 6, false)]
    [InlineData("0123456", "EVT_FirstTitlePart", 11, true)]
    [InlineData("01234567", "EVT_FirstTitlePart EVT_AllLettersOK", 12, true)]
    public void LettersWeighTheBoardDown(string slots, string told, int steps, bool pokes)
    {
        using var game = Open();
        var events = game.RecordEvents("Director");
        Fill(game, slots);

        Assert.Equal(told, string.Join(' ', events));
        AssertHeight(-0.2f * steps);
        Assert.Equal(pokes, game.Get<Collider2D>("Icicle").Enabled);
    }

    [Fact]
    public void TakingLettersBackUndoesThePlungeAndTheFirstPartIsNotToldAgain()
    {
        using var game = Open();
        Fill(game, "0123456");
        // Recording starts after the first fill, which leaves out the event that fill sends. Seven
        // letters less two plus one make six, so slots 0 to 5 are complete again, yet nothing may
        // be sent.
        var events = game.RecordEvents("Director");
        Board.RemoveLetterFromSlot(game.Find("Slot6"));
        Board.RemoveLetterFromSlot(game.Find("Slot5"));
        Fill(game, "5");

        Assert.Empty(events);
        AssertHeight(-1.2f);
        Assert.False(game.Get<Collider2D>("Icicle").Enabled);
    }

    [Fact]
    public void DefaultLettersFallAndLiftTheBoardOneStepEach()
    {
        using var game = Open();
        // The click lands on IceI, so the first sweep meets a letter that is already falling and
        // the second sweep meets three. The height of 3 × 0.2 = 0.6 shows that none is counted
        // twice.
        game.ClickAt(-4, 2);
        Board.RemoveAllDefaultLetters();
        game.Run(1.5);
        Board.RemoveAllDefaultLetters();
        game.Run(0.5);

        AssertHeight(0.6f);
        Assert.True(game.Find("IceE").Transform.Position is { Y: < 1 });
        Assert.NotEqual(0, game.Find("IceE").Transform.Rotation);
    }

    private static TestGame Open()
    {
        var game = PointerScene.Open(Hall);
        game.Step(3);
        return game;
    }

    private static void AssertHeight(float y) => Assert.Equal(y, Board.Transform.Position.Y, 0.001f);

    private static void Fill(TestGame game, string slots)
    {
        foreach (var slot in slots)
            Board.AddLetterToSlot(game.Find($"Slot{slot}"));
        // The board needs time to reach its new height, so the heights are exact only after this
        // wait.
        game.Run(3);
    }

    private static void Drag(TestGame game, string letter, float x, float y)
    {
        // A snapped letter moves with the board, so the press uses its current position and not
        // the one in the scene text.
        var from = game.Find(letter).Transform.Position;
        game.PressAt(from.X, from.Y);
        game.Point(x, y, 0.3);
        game.LetGo();
        game.Run(1);
    }
}
