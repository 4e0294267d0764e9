/*
 * Tests the way from a pointer press to the thing it hits: which object wins, for which camera,
 * and in which cursor state clicks get through. Open builds a scene from the text it is given, and
 * most tests add the Bell hotspot, whose events go to the Director object where they are recorded.
 * A test presses at a world or screen position and then compares the events. The last test looks
 * instead at what the cursor state does to the picture and to the navigation arrows.
 */
using static Orvo.Tests.Support.PointerScene;

namespace Orvo.Tests.Framework;

public sealed class ClickTests
{
    /// <summary>
    /// The blank last line makes the text end in a line break, so that a further scene item can be
    /// appended directly.
    /// </summary>
    private const string Bell = """
        - name: Bell
          layer: Hotspot
          components:
            - BoxCollider2D
            - Hotspot:
                fsmController: Director
                activationEvent: EVT_Ring
                activationReleaseOverEvent: EVT_Released
                storeGAOToVariable: Last

        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickSoundsAndReportsItsPressAndItsReleaseWhereverThatIs(bool byTouch)
    {
        using var game = Open(Bell, byTouch);
        var (events, sounds) = (game.RecordEvents("Director"), game.RecordSounds());

        // This click hits nothing, so it must leave neither an event nor a sound in the lists
        // checked below.
        game.ClickAt(3, 3);
        game.PressAt(0, 0);
        // The pointer leaves the bell before it is let go, and the release still has to be
        // reported to the bell that was pressed.
        game.Point(3, 3);
        Assert.Equal(["EVT_Ring"], events);
        game.LetGo();

        Assert.Equal(["EVT_Ring", "EVT_Released"], events);
        Assert.Equal(["Common_Click"], sounds);
        Assert.Equal("Bell", game.VariableOf<SceneObject>("Director", "Last").Value.Name);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OnlyAFingerHitsWhatItJustMisses(bool byTouch, bool hits)
    {
        using var game = Open(Bell, byTouch);
        var events = game.RecordEvents("Director");

        // The point lies just outside the collider: a mouse misses it, while a touch is given some
        // tolerance.
        game.ClickAt(0.54f, 0);

        Assert.Equal(hits, events.Contains("EVT_Ring"));
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AClickLandsWhereTheThingIsDrawnAtAnySizeOfScreen(int width, int height)
    {
        using var game = Open(Bell);
        var (events, bell) = (game.RecordEvents("Director"), game.Find("Bell"));
        bell.AddComponent<SpriteRenderer>().Sprite = Assets.Load<Sprite>("ui/white");
        (bell.Transform.PositionXY, game.Get<BoxCollider2D>("Bell").Size) = (new(6, -3), new(0.08f));
        game.Host.Display.Size = new(width, height);
        game.Step();

        // The view of 12.8 by 7.2 units is fitted by the smaller scale and centred. At 2560 by
        // 1080 that is min(200, 150) = 150, which puts the bell at (2180, 90).
        var seen = Screen.Size / 2 + new Vector2(6, -3) * Math.Min(width / 12.8f, height / 7.2f);
        // Checks the computed point against the drawn picture first, so that the click is tested
        // where the bell really appears.
        game.AssertPixels(((int)seen.X, (int)seen.Y, "#ffffff"));
        game.Pointer.MoveTo(seen);
        game.Pointer.Press();
        game.Step();

        Assert.Equal(["EVT_Ring"], events);
    }

    /// <summary>
    /// At the same depth as the bell the pickable takes the press and the hotspot stays silent; at
    /// z 1 it is behind, so the bell gets the press and nothing is picked up.
    /// </summary>
    [Theory]
    [InlineData(0, "Key")]
    [InlineData(1, null)]
    public void APickableWinsUnlessItIsBehind(float z, string? picked)
    {
        using var game = Open(
            Bell + $"- {{ name: Key, layer: Pickable, position: [0, 0, {z}], components: [BoxCollider2D, Pickable] }}"
        );
        var events = game.RecordEvents("Director");

        game.PressAt(0, 0);

        Assert.Equal(picked, Controller.CurrentPickable?.Name);
        Assert.Equal(picked is null, events.Contains("EVT_Ring"));
    }

    [Fact]
    public void ABlockerCameraHidesTheCamerasAfterIt()
    {
        // The text opens with an indented children key, so it continues the last item of the scene
        // it is added to. Front comes first in the list and stands 50 units away, where it sees no
        // bell, yet as a blocker it must still keep the main camera from being asked.
        using var game = Open(
            """
              children:
                - name: InteractionController
                  components:
                    - InteractionController:
                        camerasData: [{ camera: Front, interactableLayer: Hotspot }, { camera: MainCamera, interactableLayer: Hotspot }]
            - { name: Front, position: [50, 0], components: [Camera] }

            """ + Bell
        );
        var events = game.RecordEvents("Director");

        Controller.SetBlockerCamera(game.Get<Camera>("Front"), true);
        game.ClickAt(0, 0);
        Assert.Empty(events);

        Controller.SetBlockerCamera(game.Get<Camera>("Front"), false);
        game.ClickAt(0, 0);
        Assert.Contains("EVT_Ring", events);
    }

    /// <summary>
    /// Unlocked lifts Locked but not Unavailable, and Locked cannot replace Unavailable. Default
    /// clears either, even after several requests.
    /// </summary>
    [Theory]
    [InlineData("Locked", "Locked")]
    [InlineData("Locked Unlocked", "Default")]
    [InlineData("Locked Default", "Default")]
    [InlineData("Unavailable Locked", "Unavailable")]
    [InlineData("Unavailable Unlocked", "Unavailable")]
    [InlineData("Locked Unavailable Locked Default", "Default")]
    public void ClicksGetThroughOnlyInTheDefaultState(string requests, string outcome)
    {
        // Turns the requested states into a chain of actions that run in order when Story starts.
        // The check after them raises EVT_So if the outcome holds, which moves Story to Set.
        var actions = string.Join(", ", requests.Split(' ').Select(state => $"SetCursorState: {{ state: {state} }}"));
        using var game = Open(
            Bell
                + $$"""
                - { name: Hud, components: [Canvas, Raycaster] }
                - name: Story
                  components:
                    - StateMachine:
                        states:
                          Setting: { do: [{{actions}}, CheckCursorState: { state: {{outcome}}, isTrueEvent: EVT_So }], on: { EVT_So: Set } }
                          Set:
                """
        );
        var events = game.RecordEvents("Director");

        game.ClickAt(0, 0);

        Assert.Equal("Set", game.StateOf("Story"));
        Assert.Equal(outcome == "Default", events.Count > 0);
        Assert.Equal(outcome == "Default", game.Get<Raycaster>("Hud").Enabled);
    }

    [Fact]
    public void ACutSceneClosesTheBandsAndHidesTheWaysOutOnce()
    {
        using var game = Open(
            """
            - name: Arrow
              tag: Navigation
              components: [SpriteRenderer: { sprite: ui/arrow-left }, Hotspot, StateMachine: { states: { Idle: {} } }]
            """
        );
        var (events, arrow) = (game.RecordEvents("Arrow"), game.Get<SpriteRenderer>("Arrow"));

        Controller.SetCursorState(CursorState.Unavailable);
        // The repeated request must change nothing, or a second EVT_Disable would show up in the
        // events below.
        Controller.SetCursorState(CursorState.Unavailable);
        game.Run(0.5);
        Assert.Equal(0, arrow.Alpha);
        // One point near the top edge and one near the bottom show both bands closed; later the
        // same points show the background again.
        game.AssertPixels((640, 710, "#000000"), (640, 10, "#000000"));

        Controller.SetCursorState(CursorState.Default);
        game.Run(0.5);
        Assert.Equal(1, arrow.Alpha);
        game.AssertPixels((640, 710, "#10283a"), (640, 10, "#10283a"));
        Assert.Equal(["EVT_Disable", "EVT_Enable"], events);
    }
}
