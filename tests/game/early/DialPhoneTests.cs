/*
 * Dials numbers on a rotary telephone by moving a simulated finger around the wheel. Pressing and
 * releasing send In and Out to the dial's state machine, whose states call OnBeginDialDrag and
 * OnEndDialDrag. Wind turns one hole by a given angle, and Dial does so for a whole number,
 * waiting for the wheel to return after each digit. The results are read from the display text and
 * the events sent to Director.
 */
namespace Orvo.Tests.Game;

public sealed class DialPhoneTests
{
    /// <summary>
    /// The empty last line matters: it ends the text with a line break, so that another object can
    /// be appended to the list. Paid is passed to OnBeginDialDrag at each press and decides whether
    /// digits are entered.
    /// </summary>
    private const string Telephone = """
        - name: Erase
          active: false
        - name: Display
          components: [TextLabel]
        - name: Dial
          layer: Pickable
          components:
            - CircleCollider2D: { radius: 1.5 }
            - Pickable: { motionMode: EventOnly, fsmController: ., pickEvent: In, dropEvent: Out }
            - DialPhone:
                { cam: MainCamera, correctionArrow: Erase, textUI: Display, successFSM: Director,
                  firstButtonAngle: 50, stepAngle: 30, minAngle: 60, maxAngularVelocity: -3000, returnToIdleVelocity: 720,
                  successEvent: Connected, validatedDigitEvent: Digit, dialWheelClipName: Chap03_DialTurnLoop }
            - StateMachine:
                variables: { Paid: true }
                states:
                  Free: { do: [Call: { target: ".:DialPhone", call: OnEndDialDrag }], on: { In: Held } }
                  Held:
                    do: [SimpleCallMethod: { behaviour: ".:DialPhone", methodName: OnBeginDialDrag, parameters: [$Paid] }]
                    on: { Out: Free }

        """;

    [Fact]
    public void TheRightNumberLocksThePointerAndConnectsOnceTheDialIsAtRest()
    {
        using var game = PointerScene.Open(Telephone);
        var events = game.RecordEvents("Director");
        Dial(game, "741609");
        // The last digit is wound without the pause that Dial adds, so the checks below see the
        // dial while it is still turning back. The number is complete and the pointer locked, but
        // Connected has not been sent.
        Wind(game, 3, 120);

        Assert.Equal("741-6093", Shown(game));
        Assert.Equal(CursorState.Locked, PointerScene.Controller.GetCursorState());
        Assert.Equal(Enumerable.Repeat("Digit", 7), events);

        // At 720 degrees a second the 120 degrees take about 0.17 seconds, so the dial is at rest
        // well within this time.
        game.Run(0.5);
        Assert.Equal("Connected", events[^1]);
        Assert.Equal(CursorState.Default, PointerScene.Controller.GetCursorState());
        Assert.Equal(("___-____", 0), (Shown(game), game.Find("Dial").Transform.LocalRotation));
    }

    /// <summary>
    /// 7416092 differs from the right number in its last digit and earns nothing. 8264710 is wrong
    /// as well but brings one report, and that on mobile only.
    /// </summary>
    [Theory]
    [InlineData("7416092", true, 0)]
    [InlineData("8264710", true, 1)]
    [InlineData("8264710", false, 0)]
    public void AnyOtherNumberClearsTheDisplayAndOneEarnsAnAchievement(string number, bool isMobile, int achievements)
    {
        using var game = PointerScene.Open(
            Telephone + "- { name: Awards, components: [MobileAchievemements] }",
            isMobile
        );
        var events = game.RecordEvents("Director");
        Dial(game, number);

        Assert.Equal("___-____", Shown(game));
        Assert.DoesNotContain("Connected", events);
        // Without a game service the count is null and is taken as zero reports.
        Assert.Equal(achievements, ((SimulatedGameService?)game.Host.Platform.GameService)?.Reports.Count ?? 0);
    }

    /// <summary>
    /// For the fifth hole 160 degrees are too few and 170 are enough, while 240 still give a 5 and
    /// not a later digit. The last two cases differ in speed: at 60 frames a second they are 2400
    /// and 3600 degrees a second, on either side of the 3000 in the scene.
    /// </summary>
    [Theory]
    [InlineData(160, 10, "___-____")]
    [InlineData(170, 10, "5__-____")]
    [InlineData(240, 40, "5__-____")]
    [InlineData(240, 60, "___-____")]
    public void ADigitCountsNearItsStopUnlessTheFingerSlippedOut(float degrees, float perFrame, string shown)
    {
        using var game = PointerScene.Open(Telephone);
        Wind(game, 5, degrees, perFrame);

        Assert.Equal(shown, Shown(game));
        Assert.False(Audio.HasVoices("Chap03_DialTurnLoop"));
    }

    [Fact]
    public void ADialThatMayNotComposeOnlyReportsItsDigits()
    {
        using var game = PointerScene.Open(Telephone);
        var events = game.RecordEvents("Director");
        // Must be set before the press, since the value is handed over when the drag begins.
        game.VariableOf<bool>("Dial", "Paid").Value = false;
        Dial(game, "1");

        Assert.Equal(["Digit"], events);
        Assert.Equal("___-____", Shown(game));
    }

    [Fact]
    public void CorrectionErasesAcrossTheDashAndHidesItsArrowWithTheLastDigit()
    {
        using var game = PointerScene.Open(Telephone);
        Dial(game, "1230");
        Assert.Equal("123-0___", Shown(game));

        // The fourth correction removes the last digit and hides the arrow. The fifth finds an
        // empty display and must change nothing.
        foreach (var left in new[] { "123-____", "12_-____", "1__-____", "___-____", "___-____" })
        {
            game.Get<DialPhone>("Dial").OnCorrection();
            Assert.Equal((left, left[0] != '_'), (Shown(game), game.Find("Erase").IsActive));
        }
    }

    private static string Shown(TestGame game) => game.Get<TextLabel>("Display").Text;

    private static void Dial(TestGame game, string number)
    {
        // Zero is the tenth hole, not the one before 1. Its turn of 40 + 30 × 10 = 340 degrees is
        // the longest and takes about 0.47 seconds to run back, less than the pause of 0.6.
        foreach (var place in number.Select(digit => digit == '0' ? 10 : digit - '0'))
        {
            Wind(game, place, 40 + 30 * place);
            game.Run(0.6);
        }
    }

    private static void Wind(TestGame game, int place, float degrees, float perFrame = 10)
    {
        // Gives 50 degrees for the first hole, which matches firstButtonAngle, and 30 more for
        // each further one. These positions hold only while the dial is at rest.
        var hole = Maths.Direction(20 + 30 * place);
        game.PressAt(hole.X, hole.Y);
        for (var turn = perFrame; turn <= degrees; turn += perFrame)
        {
            // Clockwise, and turned from the starting point each time, so rounding errors do not
            // add up.
            var finger = hole.Rotated(-turn);
            game.Point(finger.X, finger.Y, TestGame.FrameTime);
        }
        game.LetGo();
    }
}
