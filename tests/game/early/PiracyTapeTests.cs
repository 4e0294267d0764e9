/*
 * Checks a machine with two tapes that can be dragged and two front tapes that follow them
 * crosswise: the left one drives FrontRight, the right one FrontLeft. A dropped tape moves to the
 * nearest row, and the pair of rows decides whether the variable Right becomes true. Tests set a
 * tape's local position in place of a drag and then call the handlers for dropping or picking up.
 */
namespace Orvo.Tests.Game;

public sealed class PiracyTapeTests
{
    // The sprite is 2.6 high, so that a row of the back tapes is 1.
    private const string Machine = """
        - name: Machine
          position: [0, 1]
          components:
            - StateMachine: { variables: { Right: false }, states: { Idle: {} } }
            - PiracyTape:
                { backLeftTape: Left, backRightTape: Right, frontLeftTape: FrontLeft, frontRightTape: FrontRight,
                  refClipDummy: ., nbSymbolsByTape: 13, linkedFSM: ., resultVar: Right,
                  acceptedPairs: [{ leftIdx: 2, rightIdx: 3 }, { leftIdx: 0, rightIdx: 0 }] }
          children:
            - { name: Left, scale: 5, components: [SpriteRenderer: { sprite: gate/tape }] }
            - { name: Right, scale: 5 }
            - { name: FrontLeft, scale: 10 }
            - { name: FrontRight, scale: 10 }
        """;

    /// <summary>
    /// 1.8 and 3.3 go to rows 2 and 3, an accepted pair; the same rows the other way round are not.
    /// The halves 2.5 and 0.5 go down to 2 and 0, and -0.2 goes up to 0.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 3.3f, 2, 3, true)]
    [InlineData(3f, 2f, 3, 2, false)]
    [InlineData(2.5f, -1.4f, 2, -1, false)]
    [InlineData(0.5f, -0.2f, 0, 0, true)]
    public void TapesSnapToRowsDriveTheOtherSideAndReportThePair(
        float left,
        float right,
        int leftRow,
        int rightRow,
        bool isAccepted
    )
    {
        using var game = TestGame.With(Machine);
        var tapes = game.Get<PiracyTape>("Machine");
        // Starts with the opposite of the expected result, so the check fails if the variable is
        // not written.
        game.VariableOf<bool>("Machine", "Right").Value = !isAccepted;
        game.Find("Left").Transform.LocalPosition = new(0, left, 0);
        game.Find("Right").Transform.LocalPosition = new(0, right, 0);
        tapes.OnDropLeftTape();
        tapes.OnDropRightTape();
        game.Run(1);

        // The machine stands at y 1, hence the added 1. The front tapes have twice the scale of
        // the back ones, so their rows are 2 apart.
        game.AssertAt("Left", 0, 1 + leftRow);
        game.AssertAt("Right", 0, 1 + rightRow);
        game.AssertAt("FrontRight", 0, 1 + 2 * leftRow);
        game.AssertAt("FrontLeft", 0, 1 + 2 * rightRow);
        Assert.Equal(isAccepted, game.VariableOf<bool>("Machine", "Right").Value);
    }

    [Fact]
    public void ATapeThatIsPickedUpAgainStopsSnapping()
    {
        using var game = TestGame.With(Machine);
        var tapes = game.Get<PiracyTape>("Machine");
        game.Find("Left").Transform.LocalPosition = new(0, 1.4f, 0);
        tapes.OnDropLeftTape();
        tapes.OnBeginDragLeftTape();
        game.Run(1);

        // The tape stays at 1 + 1.4 instead of moving to row 1, which is at y 2, and the front
        // tape has not left row 0.
        game.AssertAt("Left", 0, 2.4f);
        game.AssertAt("FrontRight", 0, 1);
    }
}
