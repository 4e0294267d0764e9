/*
 * Drives buttons, toggles, sliders and scroll views with simulated pointer input and checks the
 * values, events and handle positions that result. Most tests load the same Panel scene, whose
 * sizes and positions the expected numbers depend on. Input is sent first and the game is then
 * stepped, so that the controls have reacted before anything is asserted.
 */
namespace Orvo.Tests.Engine;

public sealed class ControlTests
{
    /// <summary>
    /// Ok has no graphic of its own; its stretched child Face is what the pointer hits, so a tap
    /// also shows that the click reaches the parent button. The onClick call writes to the Recorder
    /// on Panel, where the tests count clicks.
    /// </summary>
    private const string Panel = """
        - name: Panel
          components: [Canvas, Raycaster, CanvasGroup, Recorder]
          children:
            - name: Ok
              position: [0, 300]
              components: [Button: { onClick: { target: Panel, call: Note, with: [ok] } }]
              rect: { size: [100, 40] }
              children: [{ name: Face, rect: stretch, components: [Image] }]
            - name: Choice
              components: [ToggleGroup]
              children:
                - { name: A, position: [-400, 0], rect: { size: 40 }, components: [Image, Toggle: { isOn: true }] }
                - { name: B, position: [-300, 0], rect: { size: 40 }, components: [Image, Toggle] }
            - name: Slider
              rect: { size: [200, 20] }
              components: [Image, Slider: { handle: Handle }]
              children: [{ name: Handle }]
            - name: Scroll
              position: [400, 0]
              rect: { size: 100 }
              components: [Image, RectClip, ScrollView: { content: Page }]
              children: [{ name: Page, rect: { size: [100, 300] } }]
        """;

    [Theory]
    [InlineData(PlatformKind.OtherDesktop)]
    [InlineData(PlatformKind.Android)]
    public void AButtonClicksOnlyWhenReleasedOnItAndAllowedTo(PlatformKind platform)
    {
        using var game = TestGame.With(Panel, new HeadlessHost { Platform = new() { Kind = platform } });
        var clicks = game.Get<Recorder>("Panel").Notes;
        game.Tap("Ok");
        Assert.Single(clicks);

        // The button is 40 high, so a release 100 lower is outside it. Neither this drag nor the
        // tap under a group that is not interactable may add to the one click.
        Drag(game, "Ok", new Vector2(0, -100));
        game.Get<CanvasGroup>("Panel").Interactable = false;
        game.Tap("Ok");
        Assert.Single(clicks);
    }

    [Fact]
    public void LosingTheFocusIsNoClick()
    {
        using var game = TestGame.With(Panel);
        game.PointAt("Ok");
        game.Pointer.Press();
        // The lost focus takes the place of the release, so the press has to be dropped and not
        // completed.
        game.Pointer.Send(new InputEvent(InputKind.FocusLost));
        game.Step(3);

        Assert.Empty(game.Get<Recorder>("Panel").Notes);
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        using var game = TestGame.With(Panel);
        var (a, b) = (game.Get<Toggle>("A"), game.Get<Toggle>("B"));
        var changes = new List<string>();
        a.Changed += isOn => changes.Add($"A {isOn}");
        b.Changed += isOn => changes.Add($"B {isOn}");

        game.Tap("B");
        game.Tap("B");
        a.SetIsOnSilently(true);

        // The first tap turns A off before B reports on. The second changes nothing, because the
        // group keeps its last toggle on. The silent call still moves the choice from B to A but
        // raises no event for either.
        Assert.Equal(["A False", "B True"], changes);
        Assert.Equal((true, false), (a.IsOn, b.IsOn));
    }

    [Fact]
    public void ASliderFollowsADragBeyondItsEnds()
    {
        using var game = TestGame.With(Panel);
        game.Tap("Slider", x: 0.25f);
        Assert.Equal(0.25, game.Get<Slider>("Slider").Value, 0.001);
        // The slider is 200 wide around its centre, so 0.25 puts the handle at -100 + 0.25 * 200 =
        // -50.
        Assert.Equal(-50, game.Find("Handle").Transform.LocalPosition.X, 0.1);

        // A move of 300 exceeds the width of 200, so the value must stop at 1 from any start, even
        // with the pointer far above the bar.
        Drag(game, "Slider", new Vector2(300, 80));
        Assert.Equal(1, game.Get<Slider>("Slider").Value);
    }

    [Fact]
    public void ASliderOfALevelRunsInDecibels()
    {
        using var game = TestGame.With(
            """
            - name: Panel
              components: [Canvas, Raycaster]
              children:
                - name: Slider
                  rect: { size: [200, 20] }
                  components: [Image, Slider: { handle: Handle, decibelRange: 40 }]
                  children: [{ name: Handle }]
            """
        );
        var slider = game.Get<Slider>("Slider");
        var handle = game.Find("Handle").Transform;

        // The track is linear in decibels from -40 to 0, so the middle is -20 dB, a value of 0.1.
        // One unit of the 200 is 0.2 dB, which is the tolerance.
        game.Tap("Slider", x: 0.5f);
        Assert.Equal(-20, 20 * MathF.Log10(slider.Value), 0.2);
        Assert.Equal(0, handle.LocalPosition.X, 0.1);
        game.Tap("Slider", x: 0.75f);
        Assert.Equal(-10, 20 * MathF.Log10(slider.Value), 0.2);

        // 0.01 is exactly -40 dB, the left end. Smaller values, and 0 with its infinite logarithm,
        // have to stay at that end.
        foreach (var (value, x) in new[] { (1f, 100f), (0.01f, -100f), (0.001f, -100f), (0f, -100f) })
        {
            slider.Value = value;
            Assert.Equal(x, handle.LocalPosition.X, 0.1);
        }
        // The left end gives true silence, 0, and not the 0.01 that -40 dB would work out to.
        game.Tap("Slider", x: 0);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void AScrollViewFollowsTheDragAndTheWheelWithinItsContent()
    {
        using var game = TestGame.With(Panel);
        var view = game.Get<ScrollView>("Scroll");
        // The page is 300 high in a view of 100, so 200 can scroll. The position starts at 1, the
        // top, and dragging up by 150 leaves 1 - 150/200 = 0.25.
        Drag(game, "Scroll", new Vector2(0, 150));
        Assert.Equal(0.25, view.VerticalPosition, 0.001);

        game.PointAt("Scroll");
        game.Pointer.Send(new InputEvent(InputKind.Wheel, Delta: new Vector2(0, -9)));
        game.Step();
        Assert.Equal(0, view.VerticalPosition);
        // At the bottom the centre of the page lies (300 - 100) / 2 = 100 above that of the view;
        // the wheel cannot push it further.
        Assert.Equal(100, game.Find("Page").Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Moves relative to the point that PointAt chose, so the offset is a distance and not a
    /// target. The steps come only after the release, and callers can assert straight away.
    /// </summary>
    private static void Drag(TestGame game, string path, Vector2 by)
    {
        game.PointAt(path);
        game.Pointer.Press();
        game.Pointer.MoveTo(game.Pointer.Position + by);
        game.Pointer.Release();
        game.Step(4);
    }
}
