/*
 * Runs motion and vector actions on one object, Prop, and checks what they leave behind. Each test
 * passes its action text to Play, which makes it the Moving state of a new scene. The tests then
 * read Prop's transform, its variables or its current state, which turns to There on EVT_There.
 */
namespace Orvo.Tests.Framework;

public sealed class MotionActionTests
{
    /// <summary>
    /// Half a second is a quarter of a period of 2, where the sine peaks: 1 + 0.5 = 1.5. For a
    /// period of 1 it is halfway, back at the start. A period of 0 leaves its axis still.
    /// </summary>
    [Theory]
    [InlineData("MoveSinus: { periodX: 2, amplitudeX: 0.5, periodY: 1, amplitudeY: -1 }", 1.5f, 1, 10)]
    [InlineData("MoveSinus: { periodX: 0, amplitudeX: 0.5, periodY: 2, amplitudeY: 2, useLocal: true }", 1, 3, 10)]
    [InlineData("RotateSinus: { period: 2, amplitude: 5 }", 1, 1, 15)]
    [InlineData("RotateSinus: { period: 0, amplitude: 5 }", 1, 1, 10)]
    public void ASwayPeaksAfterAQuarterOfItsPeriodAndNeedsOne(string action, float x, float y, float rotation)
    {
        using var game = Play(action);
        game.Run(0.5);

        game.AssertAt("Prop", x, y);
        Assert.Equal(rotation, game.Find("Prop").Transform.Rotation, 0.05f);
    }

    [Fact]
    public void VectorsAreConvertedAndTurned()
    {
        // Flat is both source and result, so both parts must be read before either is written: (1,
        // 2) becomes (-2, 1).
        using var game = Play(
            "SetVector2FromVector3: { vector3Value: [1, 2, 3], vector2Variable: $Flat }, "
                + "GetVector2Ortho: { sourceVect2Variable: $Flat, orthoVect2Variable: $Flat }, "
                + "SetVector3FromVector2: { vector2Value: $Flat, vector3Variable: $Deep }"
        );

        Assert.Equal(new Vector3(-2, 1, 0), game.VariableOf<Vector3>("Prop", "Deep").Value);
    }

    /// <summary>
    /// Travel starts from zero, so 3 units at speed 2 take 1.5 s, and a target of 0 ends at once.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5)]
    [InlineData(0, 0)]
    public void AVectorTravelsUntilItHasPassedItsTarget(float target, double seconds)
    {
        using var game = Play(
            $"Vector3Update: {{ toValue: [{target}, 0], vector3Variable: $Deep, speed: 2, finishEvent: EVT_There }}"
        );

        Assert.Equal(seconds, game.RunUntil(() => game.StateOf("Prop") == "There"), 0.04);
        Assert.InRange(game.VariableOf<Vector3>("Prop", "Deep").Value.X, target, target + 0.04f);
    }

    private static TestGame Play(string actions) =>
        TestGame.With(
            $$"""
            - name: Prop
              position: [1, 1]
              rotation: 10
              components:
                - StateMachine:
                    variables: { Flat: { Vector2: null }, Deep: { Vector3: null } }
                    states: { Moving: { do: [{{actions}}], on: { EVT_There: There } }, There: {} }
            """
        );
}
