/*
 * Tests three phone screens: a lock whose keys are drawn as shapes and whose broken key is
 * reassembled, number pads that judge typed digits, and a thermostat with a boost. Every test
 * builds its own game from YAML and records the events sent to the state machine before it acts.
 * Draw and Type stand in for the player's input, and time passes only when the game is run, so the
 * waits decide which delayed effects a test sees.
 */
namespace Orvo.Tests.Game;

public sealed class PhoneTests
{
    /// <summary>
    /// The doubled dollar sign keeps single braces as YAML and fills in only double ones. Names
    /// made by Repeat must match the codeToggles and resultImages lists, K1 to K9 and M0 to M2.
    /// </summary>
    private static readonly string Lock = $$"""
        - name: Lock
          components:
            - StateMachine: { states: { Idle: } }
            - CanvasGroup
            - LockScreen: { fsm: ., canvasGroup: ., codeToggles: [K1, K2, K3, K4, K5, K6, K7, K8, K9], resultImages: [M0, M1, M2],
                shapeValidatedEvent: Right, codeFailedEvent: Wrong, keyRebuiltEvent: Rebuilt, resultSpriteDefault: phone/marker-current,
                resultSpriteInactive: phone/marker-right, resultSpriteFailed: phone/marker-wrong }
          children:
        {{Repeat(1, 9, "{ name: K#, template: phone/lock-key, with: { key: # } }")}}
        {{Repeat(0, 3, "{ name: M#, template: phone/marker }")}}
        {{Repeat(1, 3, "{ name: Shard#, template: phone/shard, position: [50, #] }")}}
        {{Repeat(1, 3, "{ name: Slot#, layer: Hotspot }")}}
        """;

    /// <summary>
    /// The variable starts at step 1, whose value is 0.2, and the event names carry the index of
    /// their step, so S3 belongs to 0.6.
    /// </summary>
    private const string Thermostat = """
        - name: Thermostat
          components:
            - StateMachine: { variables: { TemperatureStep: 1 }, states: { Idle: } }
            - Thermometer:
                fsm: .
                speed: 0.2
                stepChangeEvent: Change
                temperatureWarningEvent: Warning
                gaugeElements: [{ image: Gauge, cursor: Pointer }]
                steps: [{ value: 0, event: S0 }, { value: 0.2, event: S1 }, { value: 0.4, event: S2 }, { value: 0.6, event: S3 }, { value: 1, event: S4 }]
          children: [{ name: Gauge, template: phone/gauge }]
        """;

    [Fact]
    public void TheThreeShapesAreTakenInAnyOrderOfKeysAndEachKeyCountsOnce()
    {
        using var game = TestGame.With(Lock);
        var (events, pad) = (game.RecordEvents("Lock"), game.Get<CanvasGroup>("Lock"));

        // Keys 7 and 1 are flipped twice here, yet the shape still counts as 1, 3, 5, 7 and 9.
        Draw(game, "9771135");
        Draw(game, "98765421");
        // Hiding the pad between shapes must not lose the two already found: it stays usable, and
        // one more shape completes the set and locks it.
        pad.SceneObject.SetActive(false);
        pad.SceneObject.SetActive(true);
        Assert.True(pad.Interactable);
        Draw(game, "15678");

        Assert.Equal(["Right", "Right", "Right"], events);
        Assert.False(pad.Interactable);
    }

    [Fact]
    public void AWrongShapeIsClearedAndThePadWaitsForTheScene()
    {
        using var game = TestGame.With(Lock);
        var events = game.RecordEvents("Lock");

        Draw(game, "13578");
        Assert.False(game.Get<CanvasGroup>("Lock").Interactable || game.Get<Toggle>("K1").IsOn);
        // The pad is still not interactable at this point, but Draw sets the toggles from code, so
        // a correct shape is judged all the same.
        Draw(game, "13579");

        Assert.Equal(["Wrong", "Right"], events);
    }

    [Fact]
    public void TheKeyIsRebuiltOnceWhenThreeSlotsAreFilled()
    {
        using var game = TestGame.With(Lock);
        var events = game.RecordEvents("Lock");

        // Four snaps fill three slots: slot 1 receives two shards, and shard 3 moves on from there
        // to slot 3. Counting snaps instead of filled slots would raise the event too early.
        foreach (var (slot, shard) in ((int, int)[])[(1, 1), (1, 3), (2, 2), (3, 3)])
            game.Get<LockScreen>("Lock").SnapShapeOnKey(game.Find($"Slot{slot}"), game.Find($"Shard{shard}"), 30);
        Assert.Empty(events);
        // The event is delayed, so the list is still empty right after the last snap and filled
        // only after this wait.
        game.Run(0.3);

        // The path proves that the shard became a child of its slot; it must also sit at the
        // slot's origin and carry the angle of 30 passed to the snap.
        var seated = game.Find("Slot3/Shard3");
        Assert.Equal(
            (Vector3.Zero, 30, 0),
            (seated.Transform.LocalPosition, seated.Transform.LocalRotation, seated.Layer)
        );
        Assert.Equal(["Rebuilt"], events);
    }

    /// <summary>
    /// With rightNumber empty, the code comes from the named variable, so 42 is right; if that
    /// variable is missing, nothing is judged. The phone puts a dash after the third digit. After a
    /// right number the eighth digit starts a new entry, which leaves 9, while after a wrong one it
    /// is ignored and 111-1111 stays.
    /// </summary>
    [Theory]
    [InlineData("DigitalCode", "", "806912", "806912", "Right")]
    [InlineData("DigitalCode", "", "12345", "", "Detected Wrong")]
    [InlineData("DigitalCode", "waitInitialization: true", "8069", "", "Detected Wrong")]
    [InlineData("DigitalCode", "rightNumber: '', rightNumberVariableName: Code", "42", "42", "Right")]
    [InlineData("DigitalCode", "rightNumber: '', rightNumberVariableName: Missing", "12345", "12345", "")]
    [InlineData("DigitalPhone", "", "1234", "123-4", "")]
    [InlineData("DigitalPhone", "rightNumber: 123-4567", "12345679", "9", "Right")]
    [InlineData("DigitalPhone", "voodooNumber: 765-4321, voodooNumberEvent: Other", "7654321", "765-4321", "Other")]
    [InlineData("DigitalPhone", "", "11111119", "111-1111", "Wrong")]
    public void APadJudgesAFullEntry(string kind, string settings, string typed, string shown, string expectedEvents)
    {
        using var game = Pad(kind, settings);
        var events = game.RecordEvents("Pad");

        Type(game, typed);
        game.Run(0.6);

        Assert.Equal((shown, expectedEvents), (game.Get<TextLabel>("Pad").Text, string.Join(' ', events)));
    }

    [Theory]
    [InlineData("DigitalCode")]
    [InlineData("DigitalPhone")]
    public void APadHiddenAfterAWrongEntryComesBackReady(string kind)
    {
        using var game = Pad(kind, "");
        // No time runs between the wrong entry and the hiding, so anything the pad still had to do
        // over time is interrupted. Seeing just 5 afterwards shows that the old digits are gone
        // and input is accepted.
        Type(game, "1111111");

        game.Find("Pad").SetActive(false);
        game.Find("Pad").SetActive(true);
        Type(game, "5");

        Assert.Equal("5", game.Get<TextLabel>("Pad").Text);
    }

    // + and - are the buttons, B and b switch the boost on and off, and the gauge settles after each.
    [Theory]
    [InlineData("--", 0, 0, "Change S0")]
    [InlineData("+++", 3, 0.6, "Change S2 Change S3")]
    [InlineData("B", 1, 0.3, "S1")]
    [InlineData("B++", 3, 1, "S1 Change S2 Change Warning S4")]
    [InlineData("++BbB", 3, 1, "Change S2 Change S3 Warning S4 S3 S4")]
    [InlineData("++B-", 2, 0.5, "Change S2 Change S3 Warning S4 Change S2")]
    public void TheThermostatFollowsItsButtonsAndItsBoost(string moves, int step, double fill, string expectedEvents)
    {
        using var game = TestGame.With(Thermostat);
        var (thermostat, events) = (game.Get<Thermometer>("Thermostat"), game.RecordEvents("Thermostat"));

        // The buttons stop at steps 0 and 3, so a second minus or a third plus raises nothing. The
        // boost leaves the step alone but lifts the gauge: 0.2 becomes 0.3, 0.4 becomes 0.5 and
        // 0.6 becomes 1, the last with a Warning that a repeated boost at the same step does not
        // raise again.
        foreach (var move in moves)
        {
            if (move == '+')
                thermostat.Increase();
            else if (move == '-')
                thermostat.Decrease();
            else
                thermostat.ActiveBoost(move == 'B');
            // At a speed of 0.2 per second, 3 seconds cover 0.6, more than the longest move in
            // these cases, 0.5 between 0.5 and 1.
            game.Run(3);
        }

        Assert.Equal(expectedEvents, string.Join(' ', events));
        Assert.Equal(step, game.VariableOf<int>("Thermostat", "TemperatureStep").Value);
        Assert.Equal(fill, game.Get<Image>("Gauge").FillAmount, 0.001);
        // The pointer follows the step and not the fill: at step 1 it stands at -72 whether the
        // boost is on or off.
        Assert.Equal(-120 + 48 * step, game.Get<Image>("Pointer").RectTransform.AnchoredPosition.Y, 0.01);
    }

    /// <summary>
    /// The second argument is a count, not the last number. The four leading spaces place each line
    /// under children, since text filled into the template is not indented again.
    /// </summary>
    private static string Repeat(int first, int count, string child) =>
        string.Join('\n', Enumerable.Range(first, count).Select(i => $"    - {child.Replace("#", $"{i}")}"));

    private static void Draw(TestGame game, string keys)
    {
        foreach (var toggle in keys.Select(key => game.Get<Toggle>($"K{key}")))
            toggle.IsOn = !toggle.IsOn;
        game.Run(0.6);
    }

    private static TestGame Pad(string kind, string settings)
    {
        // The settings close the mapping, and an empty string leaves only a trailing comma, which
        // YAML allows. The quotes make 42 a string variable rather than a number.
        var game = TestGame.With(
            $$"""
            - name: Pad
              components:
                - TextLabel
                - StateMachine: { variables: { Code: "42" }, states: { Idle: } }
                - {{kind}}: { textUI: ., fsm: ., rightNumberEvent: Right, wrongNumberEvent: Wrong, wrongNumberJustDetectedEvent: Detected, {{settings}} }
            """
        );
        game.Step(2);
        return game;
    }

    private static void Type(TestGame game, string digits)
    {
        // The lookup by DigitalCode has to find a DigitalPhone too, as both kinds are typed on
        // through it. Only the characters 0 to 9 convert properly.
        foreach (var digit in digits)
            game.Get<DigitalCode>("Pad").AddNumber(digit - '0');
    }
}
