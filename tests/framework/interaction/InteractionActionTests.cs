/*
 * Checks state machine actions that steer dragging, picking order and the cursor. Most tests use
 * Play, which puts the given states into the Story object beside two overlapping Pickables and a
 * Bin on the Hotspot layer. The first state runs as the scene opens, so its actions have taken
 * effect before the test presses anything.
 */
namespace Orvo.Tests.Framework;

public sealed class InteractionActionTests
{
    [Fact]
    public void ADragIsEndedOnceItIsOverALayer()
    {
        // The check must repeat each frame, because it starts before anything is held. At (-2, 0)
        // the drag goes on; over the Bin at (3, 0) EVT_Over leads to Dropping, whose CursorDrop
        // ends it.
        using var game = Play(
            "Watching: { do: [IsLastPickableOverlapLayer: { layerToCompare: Hotspot, trueEvent: EVT_Over, everyFrame: true }], "
                + "on: { EVT_Over: Dropping } }, Dropping: { do: [CursorDrop] }"
        );

        game.PressAt(0, 0);
        game.Point(-2, 0);
        Assert.True(PointerScene.Controller.IsDragging);
        game.Point(3, 0);
        Assert.False(PointerScene.Controller.IsDragging);
    }

    [Theory]
    [InlineData("MovePickableToFront: { gameObject: B }, MovePickableToFront: { gameObject: A }", "A")]
    [InlineData("MovePickableToFront: { gameObject: A }, MovePickableToBack: { gameObject: A }", "B")]
    [InlineData("SetInteractableAndLayer: { scripts: [A], interactable: false, layer: Default }", "B")]
    [InlineData(
        "SetInteractable: { scripts: [A, B], interactable: false }, MovePickableToFront: { gameObject: A }",
        "A"
    )]
    public void OrderAndLayerDecideWhatIsPickedButTheInteractableFlagDoesNot(string actions, string picked)
    {
        using var game = Play($"Only: {{ do: [{actions}] }}");

        game.PressAt(0, 0);

        Assert.Equal(picked, PointerScene.Controller.CurrentPickable?.Name);
        // The substring also matches SetInteractableAndLayer, so the flag is expected to be off in
        // both of the last two rows. In the third A loses the pick through its layer; in the
        // fourth it is still picked.
        Assert.Equal(!actions.Contains("SetInteractable"), game.Get<Pickable>("A").Interactable);
    }

    [Fact]
    public void ReorderingWhatIsNoPickableWarnsAndNeverFinishes()
    {
        // Without a gameObject the action works on its owner, Story, which has no Pickable. It
        // then stays active, so a state waiting for its actions to finish would wait on.
        using var game = Play("Only: { do: [MovePickableToBack] }");

        game.Log.ExpectWarning("Story is missing a Pickable");
        Assert.True(game.Get<StateMachine>("Story").HasActiveActions);
    }

    [Theory]
    [InlineData("Once", CursorLock.None)]
    [InlineData("InterfacePass", CursorLock.Centred)]
    [InlineData("EveryFrame", CursorLock.Centred)]
    [InlineData("EveryLateFrame", CursorLock.Centred)]
    public void ACursorModeThatRepeatsOverridesLaterChanges(string updateType, CursorLock expected)
    {
        using var game = TestGame.With(
            $$"""[{ name: Story, components: [StateMachine: { states: { Only: { do: [SetCursorMode: { lockMode: LockedToCenter, updateType: {{updateType}} }] } } }] }]"""
        );
        Assert.False(game.Host.Display.CursorVisible);

        // Undoes the lock from outside the action. Once leaves it undone after the next frame,
        // while the three repeating modes set it again.
        game.Host.Display.CursorLock = CursorLock.None;
        game.Step();

        Assert.Equal(expected, game.Host.Display.CursorLock);
    }

    private static TestGame Play(string states) =>
        PointerScene.Open(
            $$"""
            - { name: A, layer: Pickable, components: [SpriteRenderer, BoxCollider2D, Pickable] }
            - { name: B, layer: Pickable, components: [SpriteRenderer, BoxCollider2D, Pickable] }
            - { name: Bin, layer: Hotspot, position: [3, 0], components: [BoxCollider2D] }
            - { name: Story, components: [StateMachine: { states: { {{states}} } }] }
            """
        );
}
