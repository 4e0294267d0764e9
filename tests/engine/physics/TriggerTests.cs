/*
 * Checks that overlapping colliders are reported as enter, stay and exit contacts, both to
 * components and to state machine actions. Visit sets a kinematic body's position onto the Plate
 * and then home again, running the game after each move. The tests then read what a ContactLog
 * wrote or which events the Plate sent.
 */
namespace Orvo.Tests.Engine;

public sealed class TriggerTests
{
    /// <summary>
    /// The Rug lies on the Plate without a body, and the log must stay free of it. The Crate has
    /// several colliders and must still count as one visitor.
    /// </summary>
    private const string Scene = """
        - name: Plate
          components:
            - BoxCollider2D: { isTrigger: true }
            - ContactLog
            - StateMachine:
                variables: { Last: { SceneObject: null } }
                states:
                  Waiting:
                    do:
                      - TriggerEventOncePerObject: { collideTag: Player, sendEvent: EVT_First, gameObjectHit: $Last }
                      - TriggerContact: { phase: Exit, with: Crate, event: EVT_CrateLeft }
        - name: Rug
          components: [BoxCollider2D]
        - name: Hero
          tag: Player
          position: [5, 0]
          components: [CircleCollider2D, Rigidbody2D: { type: Kinematic }]
        - name: Crate
          position: [-5, 0]
          components: [BoxCollider2D, CircleCollider2D, CompositeCollider2D, Rigidbody2D: { type: Kinematic }]
        """;

    [Fact]
    public void AKinematicBodyMovedByPositionEntersStaysAndLeaves()
    {
        using var game = TestGame.With(Scene);
        var log = game.Get<ContactLog>("Plate");

        Visit(game, "Crate");

        Assert.Equal(["Enter Crate", "Exit Crate"], log.Lines);
        Assert.InRange(log.Stays, 3, 5);
    }

    [Fact]
    public void ContactsReachActions()
    {
        using var game = TestGame.With(Scene);
        var events = game.RecordEvents("Plate");

        Visit(game, "Hero");
        Visit(game, "Hero");
        Visit(game, "Crate");

        // The Hero's second visit sends nothing new. The Crate lacks the Player tag and so sends
        // no EVT_First, yet it still ends up in Last.
        Assert.Equal(["EVT_First", "EVT_CrateLeft"], events);
        Assert.Equal("Crate", game.VariableOf<SceneObject>("Plate", "Last").Value.Name);
    }

    [Fact]
    public void AShotThatVanishesOnContactHitsOnlyOneOfTwoTargets()
    {
        using var game = TestGame.With(
            """
            - { name: A, position: [-0.2, 0], components: [BoxCollider2D, ContactLog] }
            - { name: B, position: [-0.1, 0], components: [BoxCollider2D, ContactLog] }
            - name: Shot
              components:
                - CircleCollider2D: { isTrigger: true }
                - Rigidbody2D: { type: Kinematic }
                - ContactLog: { vanishesOnContact: true }
            """
        );
        game.Run(0.1);

        // All three overlap from the start. The Shot vanishes at its first contact, so A gets an
        // exit as well and B hears of nothing.
        Assert.Equal(["Enter Shot", "Exit Shot"], game.Get<ContactLog>("A").Lines);
        Assert.Empty(game.Get<ContactLog>("B").Lines);
    }

    private static void Visit(TestGame game, string visitor)
    {
        var transform = game.Find(visitor).Transform;
        // The array is built before the first move, so its second entry is the visitor's home
        // position.
        foreach (var position in new[] { new Vector2(0.9f, 0), transform.PositionXY })
        {
            transform.PositionXY = position;
            game.Run(0.1);
        }
    }
}
