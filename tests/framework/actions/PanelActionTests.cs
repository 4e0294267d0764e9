/*
 * Checks the actions that show, move and discard panels, and some smaller ones for visibility,
 * toggles and labels. Run puts one action into the state Acting of a machine on Hud, the object
 * that also carries the canvas and the group the panel actions block. The state then tells the
 * outcome: Done for an action that just ended, Yes for one that sent EVT_Yes.
 */
namespace Orvo.Tests.Framework;

public sealed class PanelActionTests
{
    /// <summary>
    /// Panel starts at scale 0.5, so a scale of 1 or 0 comes from the tween, while a fade or a move
    /// leaves it at 0.5. The default duration is 0.3. Without destPos the panel ends at x = 0.
    /// </summary>
    [Theory]
    [InlineData("ShowPanel: { panelTransform: Panel, canvasGroup: Hud }", 0.3, 1, 0, true)]
    [InlineData("ShowPanel: { panelTransform: Panel, canvasGroup: Hud, type: Fade }", 0.3, 0.5, 0, true)]
    [InlineData("DiscardPanel: { panelTransform: Panel, canvasGroup: Hud }", 0.3, 0, 0, false)]
    [InlineData("MovePanelTo: { panelTransform: Panel, canvasGroup: Hud, destPos: [40, 0] }", 0.3, 0.5, 40, true)]
    [InlineData(
        "MovePanelTo: { panelTransform: Panel, canvasGroup: Hud, duration: 1, gaoToDisableAtEnd: Panel }",
        1,
        0.5,
        0,
        false
    )]
    public void APanelIsDeafUntilItsTweenEnds(string action, double seconds, float scale, float x, bool isActive)
    {
        using var game = Run(action);
        var (hud, panel) = (game.Get<CanvasGroup>("Hud"), game.Find("Panel"));
        // Read before any further running: the group has to be blocked from the start of the
        // tween, and it is released by the time Done is reached.
        Assert.False(hud.Interactable);

        Assert.Equal(seconds, game.RunUntil(() => game.StateOf("Hud") == "Done"), 0.05);
        Assert.Equal(
            (true, scale, x, isActive),
            (hud.Interactable, panel.Transform.LocalScale.X, panel.Transform.LocalPosition.X, panel.IsActive)
        );
    }

    [Fact]
    public void FadingAPanelWithoutAGroupIsAnError()
    {
        using var game = Run("ShowPanel: { panelTransform: Words, canvasGroup: Hud, type: Fade }");

        // Words has no CanvasGroup to fade. The action logs this and still finishes, so the
        // machine is not left hanging in Acting.
        game.Log.ExpectError("Show Panel : CanvasGroup not found on : Words");
        Assert.Equal("Done", game.StateOf("Hud"));
    }

    /// <summary>
    /// Words is 100 wide and centred 640 right of the middle, on the edge of a view 1280 wide. Half
    /// of it shows, which counts as visible but not as fully visible.
    /// </summary>
    [Theory]
    [InlineData("ObjectScale: { obj: Panel, time: 0.1, finishEvent: EVT_Yes }", "Yes")]
    [InlineData("UiCanvasGroupGetIsInteractable: { canvasGroup: Hud, isInteractableEvent: EVT_Yes }", "Yes")]
    [InlineData("IsRectTransformVisible: { rectTransform: Words, camera: Camera, trueEvent: EVT_Yes }", "Yes")]
    [InlineData(
        "IsRectTransformVisible: { rectTransform: Words, camera: Camera, trueEvent: EVT_Yes, mustBeFullyVisible: true }",
        "Done"
    )]
    public void SendsItsEvent(string action, string state)
    {
        using var game = Run(action);
        // Long enough for the scaling of 0.1 seconds to end and send its event.
        game.Run(0.2);

        Assert.Equal(state, game.StateOf("Hud"));
    }

    /// <summary>
    /// The toggle writes told into Words when it reports a change, so an empty text proves that the
    /// toggle was set silently. With resetOnExit the toggle is off again, because Acting has
    /// already been left.
    /// </summary>
    [Theory]
    [InlineData("SetUIToggle: { toggle: Panel }", true, "")]
    [InlineData("SetUIToggle: { toggle: Panel, fireOnChangedEvent: true }", true, "told")]
    [InlineData("SetUIToggle: { toggle: Panel, inverseState: true }", false, "")]
    [InlineData("UIToggleSetIsOn: { gameObject: Panel, isOn: true }", true, "")]
    [InlineData("UIToggleSetIsOn: { gameObject: Panel, isOn: true, resetOnExit: true }", false, "")]
    [InlineData("SetTextLabel: { textUI: Words, text: hello }", false, "hello")]
    public void SetsTogglesAndTexts(string action, bool isOn, string text)
    {
        using var game = Run(action);

        Assert.Equal((isOn, text), (game.Get<Toggle>("Panel").IsOn, game.Get<TextLabel>("Words").Text));
    }

    /// <summary>
    /// Panel starts switched off and with its own CanvasGroup, which the fade needs.
    /// </summary>
    private static TestGame Run(string action) =>
        TestGame.With(
            $$"""
            - { name: Camera, components: [Camera] }
            - name: Hud
              components:
                - Canvas: { mode: Camera }
                - CanvasGroup
                - StateMachine:
                    states:
                      Acting: { do: [{{action}}], on: { FINISHED: Done, EVT_Yes: "Yes" } }
                      Done:
                      "Yes":
              children:
                - name: Panel
                  scale: 0.5
                  components: [CanvasGroup, Toggle: { onChanged: { target: Words, set: Text, to: told } }]
                - { name: Words, position: [640, 0], rect: { size: 100 }, components: [TextLabel] }
            """
        );
}
