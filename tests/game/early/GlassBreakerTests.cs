/*
 * Breaks a window pane piece by piece and watches how the camera's broken-glass effect follows.
 * The pieces form a hierarchy: breaking one shows its sub-pieces, which can then be touched in
 * turn. The first test calls OnFirstBreak to show the outermost piece and then counts touches; the
 * second moves the pane out of the camera's view.
 */
namespace Orvo.Tests.Game;

public sealed class GlassBreakerTests
{
    private const string Window = """
        - { name: Camera, position: [0, 0, -10], components: [Camera, BrokenGlassEffect: { enabled: false, small: 0, big: 0 }] }
        - name: Pane
          components:
            - SpriteRenderer: { sprite: gate/pane }
            - StateMachine: { states: { Idle: {} } }
            - GlassBreaker:
                fsmController: .
                breakEvent: Broke
                brokenFilter: Camera
                brokenFXSteps: [{ numScratch: 1, paramSmall: 0.5 }, { numScratch: 3, paramSmall: 1, paramBig: 0.25 }]
                pieces:
                  - { masterPiece: First, desc: { subPieces: [Second, Last] } }
                  - { masterPiece: Second, desc: { subPieces: [Last] } }
                  - { masterPiece: Last }
          children:
            - { name: First, active: false, components: [BoxCollider2D: { size: [1, 1] }] }
            - { name: Second, active: false }
            - { name: Last, active: false }
        """;

    [Fact]
    public void PiecesBreakAtTheThirdTouchAndThePictureCracksAtItsSteps()
    {
        using var game = TestGame.With(Window);
        var glass = game.Get<GlassBreaker>("Pane");
        var filter = game.Get<BrokenGlassEffect>("Camera");
        var events = game.RecordEvents("Pane");
        void Touch(string piece, int times)
        {
            for (var i = 0; i < times; i++)
                glass.TouchPiece(game.Find(piece));
        }

        glass.OnFirstBreak();
        Touch("First", 2);
        // Four touches would be enough to break a piece, but Last is still hidden and Camera is no
        // piece at all, so neither may send an event.
        Touch("Last", 4);
        Touch("Camera", 4);
        Assert.Equal((true, false, 0), (game.Find("First").IsActive, game.Find("Second").IsActive, events.Count));

        // With the two touches from before this is the third. First breaks: its collider goes off,
        // both sub-pieces appear and the effect takes the values of the first step.
        Touch("First", 1);
        Assert.True(game.Find("Second").IsActive && game.Find("Last").IsActive);
        Assert.False(game.Get<BoxCollider2D>("First").Enabled);
        Assert.Equal((0.5f, 0), (filter.Small, filter.Big));

        // Breaking Second brings the effect to the second step. Last was already showing, and the
        // two events stand for the two broken pieces.
        Touch("Second", 3);
        Assert.Equal((1, 0.25f), (filter.Small, filter.Big));
        Assert.Equal(["Broke", "Broke"], events);
    }

    [Fact]
    public void ThePictureIsCrackedOnlyWhileThePaneIsInView()
    {
        using var game = TestGame.With(Window);
        game.Step();
        // The scene starts with the effect disabled, so a visible pane must have switched it on.
        Assert.True(game.Get<BrokenGlassEffect>("Camera").Enabled);

        game.Find("Pane").Transform.PositionXY = new(20, 0);
        game.Step();
        Assert.False(game.Get<BrokenGlassEffect>("Camera").Enabled);
    }
}
