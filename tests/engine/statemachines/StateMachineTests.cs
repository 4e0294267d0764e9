/*
 * Builds state machines from YAML and checks how events, actions and frames move them between
 * states. Where a test reads the state straight after opening the game or sending an event, the
 * change has to happen without a further frame. A FINISHED transition marks that the actions of a
 * state have run out.
 */
namespace Orvo.Tests.Engine;

public sealed class StateMachineTests
{
    [Fact]
    public void AnEventEndsTheStateBeforeItsLaterActions()
    {
        using var game = TestGame.With(
            """
            - name: Machine
              components:
                - StateMachine:
                    variables: { Reached: false }
                    states:
                      First:
                        do:
                          - SendEvent: { event: EVT_Go }
                          - SetVariable: { variable: $Reached, value: true }
                        on: { EVT_Go: Second, FINISHED: Wrong }
                      Second:
                      Wrong:
            """
        );

        // The event leaves First at once, so SetVariable is not reached. Had First run to its end,
        // FINISHED would have led to Wrong.
        Assert.Equal("Second", game.StateOf("Machine"));
        Assert.False(game.VariableOf<bool>("Machine", "Reached").Value);
    }

    /// <summary>
    /// Run together, the state lasts as long as its longest Delay, 1 second. In sequence the two
    /// add up to 1 + 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0)]
    [InlineData(true, 1.5)]
    public void ActionsRunTogetherOrInSequence(bool sequence, double seconds)
    {
        using var game = TestGame.With(
            $$"""
            - name: Machine
              components:
                - StateMachine:
                    states:
                      Waiting:
                        sequence: {{(sequence ? "true" : "false")}}
                        do: [Delay: { time: 1 }, Delay: { time: 0.5 }]
                        on: { FINISHED: Done }
                      Done:
            """
        );

        Assert.Equal(seconds, game.RunUntil(() => game.StateOf("Machine") == "Done"), 0.04);
    }

    [Fact]
    public void AJustActivatedMachineHearsEventsAndRestartsEachTime()
    {
        using var game = TestGame.With(
            """
            - name: Caller
              components:
                - StateMachine:
                    on: { EVT_Call: Calling }
                    states:
                      Idle:
                      Calling:
                        do:
                          - SetActive: { on: [Sleeper] }
                          - SendEvent: { event: EVT_Wake, to: all }
            - name: Sleeper
              active: false
              components:
                - StateMachine:
                    states: { Asleep: { on: { EVT_Wake: Awake } }, Awake: }
            """
        );

        // One state both activates Sleeper and sends EVT_Wake, with no frame between. Sleeper must
        // therefore have entered Asleep during its activation, or the event would find no one
        // listening.
        game.Find("Caller").SendEvent("EVT_Call");
        Assert.Equal("Awake", game.StateOf("Sleeper"));
        Assert.Same(game.Find("Caller"), StateMachine.Sender);

        // Activation begins again at the first state, so Awake is not kept.
        game.Find("Sleeper").SetActive(false);
        game.Find("Sleeper").SetActive(true);
        game.Step();
        Assert.Equal("Asleep", game.StateOf("Sleeper"));
    }

    [Fact]
    public void ALoopThatNeverWaitsIsCutAndReported()
    {
        // Neither state has an action, so each finishes as soon as it is entered and they hand
        // over to each other endlessly within one frame.
        using var game = TestGame.With(
            """
            - name: Machine
              components:
                - StateMachine:
                    states: { Ping: { on: { FINISHED: Pong } }, Pong: { on: { FINISHED: Ping } } }
            """
        );
        game.Step(3);

        // One report after three frames shows that the loop is not taken up and reported anew in
        // each frame.
        Assert.Equal(1, game.Log.ExpectError("without ever waiting"));
    }
}
