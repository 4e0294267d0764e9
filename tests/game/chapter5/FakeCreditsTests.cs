/*
 * Exercises a looping credits tape and a plate that leaves its slot. The tape tests open one small
 * scene, call the scroll's methods directly instead of using pointer input, let game time pass and
 * then read world heights. Two parts 10 units apart hang below Mover, so moving Mover carries
 * both, and any height is equivalent to one 20 units away. The plate test builds a scene of its
 * own, with a slot and a floor far below it.
 */
namespace Orvo.Tests.Game;

public sealed class FakeCreditsTests
{
    // A loop 20 units long.
    private const string Tape = """
        - name: Credits
          components:
            - FakeCreditsScroll:
                { scrollParts: [First, Second], mover: Mover, refCamera: MainCamera, bottomRef: End,
                  speed: 2, superSpeed: 10, reverseSpeed: -10, mixers: [main] }
          children:
            - name: Start
            - { name: End, position: [0, -16.4] }
            - name: Mover
              children:
                - { name: First, position: [0, -6.4] }
                - { name: Second, position: [0, -16.4], children: [{ name: Marker, position: [0, 2] }] }

        """;

    /// <summary>
    /// Heights 20 apart are the same place on the loop. From 14 the way down is 14 units, but up to
    /// 20 it is only 6, hence +6; from -14 the nearer goal is -20, hence -6.
    /// </summary>
    [Theory]
    [InlineData(6, -6)]
    [InlineData(14, 6)]
    [InlineData(-6, 6)]
    [InlineData(-14, -6)]
    public void AMarkerIsFetchedByTheShorterWayRound(float height, float displacement)
    {
        using var game = PointerScene.Open(Tape);

        Assert.Equal(displacement, Scroll(game).ComputeDisplacementToFaceZero(new(0, height, 0)), 0.001);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTapeAlwaysFillsTheViewAndCanBeDrivenToAMarkerOrBackToItsStart(bool backwards)
    {
        using var game = PointerScene.Open(Tape);
        var scroll = Scroll(game);
        scroll.FirstStart();
        (backwards ? scroll.SetReverseSpeed : (Action)scroll.SetFastSpeed)();
        for (var frame = 0; frame < 330; frame++)
        {
            game.Step();
            // The parts leapfrog as the tape turns, so either may be the lower one. Its height
            // must stay within a band in both directions, or a gap would open in the view.
            var lowest = Math.Min(Height(game, "First"), Height(game, "Second"));
            Assert.InRange(lowest, -16.6, -3.4);
            // The sign of the difference flips whenever a part is moved to the other end; only the
            // distance of 10 is constant.
            Assert.Equal(10, Math.Abs(Height(game, "First") - Height(game, "Second")), 0.001);
        }
        Assert.True(Audio.HasVoices("Chap05_RewindLoop"));

        scroll.GoToDummy(game.Find("Marker").Transform, 10);
        game.Run(2);
        Assert.Equal(0, Height(game, "Marker"), 0.001);
        // Mover has to stay within one loop of zero: its height must not add up over the many
        // turns driven before.
        Assert.InRange(Height(game, "Mover"), -20, 20);

        // The tape is set running again first, so the return starts from a moving tape and not
        // from the stop at the marker.
        scroll.SetFastSpeed();
        scroll.GoMoverTo(game.Find("Start").Transform, 10);
        game.Run(2);
        // First must be back at its scene height of -6.4 too: Mover at 0 alone would not show that
        // the parts are in their starting order. Rounding lets the floats be compared as a pair.
        Assert.Equal((0, -6.4f), (MathF.Round(Height(game, "Mover"), 2), MathF.Round(Height(game, "First"), 2)));
    }

    /// <summary>
    /// Level 2 halves the scene's speed of 2, level 4 halts the tape while the music still sounds
    /// at 0.4, and level 5 is full speed at normal pitch.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0.7)]
    [InlineData(4, 0, 0.4)]
    [InlineData(5, 2, 1)]
    public void SlowingTheTapeLowersTheMusicUntilItIsSwitchedOff(int level, double speed, double pitch)
    {
        using var game = PointerScene.Open(Tape);
        Scroll(game).FirstStart();
        Scroll(game).SetSlowSpeed(level);
        game.Run(1.5);
        // The first 1.5 seconds let the change of speed settle; the distance covered in the next
        // single second then equals the speed.
        var before = Height(game, "Mover");
        game.Run(1);

        Assert.Equal(speed, Height(game, "Mover") - before, 0.05);
        Assert.Equal(pitch, Pitch(), 0.001);

        // Disabling the scroll has to restore the pitch at once, with no frame in between.
        Scroll(game).Enabled = false;
        Assert.Equal(1, Pitch());
    }

    [Fact]
    public void AGoToWithNothingToTravelEndsAtOnce()
    {
        using var game = PointerScene.Open(Tape);
        var scroll = Scroll(game);

        // Start and Mover are both at height 0, so the distance is zero and the routine must
        // finish without waiting for any movement.
        var goTo = scroll.StartRoutine(scroll.GoToPointCoroutine(game.Find("Start").Transform, 10));
        game.Run(0.1);

        Assert.False(goTo.IsRunning);
        Assert.Equal(0, Height(game, "Mover"));
    }

    /// <summary>A slot that throws a plate out at once cuts its glide short, and the plate must still fall.</summary>
    [Fact]
    public void APlateThrownOutOfASlotBeforeItHasSettledFalls()
    {
        using var game = PointerScene.Open(
            """
            - { name: LoosePlates }
            - { name: TapeEnd, position: [0, -10] }
            - { name: Boards, position: [0, -20], components: [BoxCollider2D: { size: [20, 1] }] }
            - { name: Entry, template: credits/entry, position: [0, 2] }
            - name: Slot
              tag: Slot
              layer: Hotspot
              position: [3, 2]
              components: [BoxCollider2D: { size: [2, 0.3], isTrigger: true }, Hotspot]
            """
        );
        var plate = game.Get<FakeCreditsWord>("Entry/Holder/Plate");
        plate.SceneObject.SendEvent("EVT_SignIn");
        game.Run(0.1);

        // The drop handler is called directly with the slot. One frame later the plate already
        // counts as snapped although its glide is still under way, which is the moment the test
        // needs.
        plate.OnAfterDrop(game.Get<Hotspot>("Slot"));
        game.Step();
        Assert.True(plate.SnappedOnSlot);
        plate.Detach(useJumpForce: false);
        var top = plate.Transform.Position.Y;
        game.Run(1);

        // The floor's top is at -19.5, far too low to hold the plate up within the 2 units
        // checked.
        Assert.True(plate.Transform.Position.Y < top - 2, $"The plate hangs at {plate.Transform.Position.Y}.");
    }

    private static FakeCreditsScroll Scroll(TestGame game) => game.Get<FakeCreditsScroll>("Credits");

    private static float Height(TestGame game, string name) => game.Find(name).Transform.Position.Y;

    /// <summary>
    /// A missing mixer parameter gives NaN, which equals no expected pitch, so the assertion fails
    /// instead of passing by chance.
    /// </summary>
    private static float Pitch() => Audio.Mixer.TryGetFloat(AudioMixer.Pitch, out var pitch) ? pitch : float.NaN;
}
