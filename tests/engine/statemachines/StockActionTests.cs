/*
 * Runs short chains of stock actions in a state machine and checks that each leads to the state
 * Yes. The actions run in sequence, so a Compare at the end sees what the ones before it have
 * done.
 */
namespace Orvo.Tests.Engine;

public sealed class StockActionTests
{
    /// <summary>
    /// Count starts at 3, so adding 2 gives 5, and copied into Word it compares equal to the text
    /// 3. Other stands at [2, 2], so moving onto it by [1, 0] ends at [3, 2]. A turn of 720 must
    /// read back as 720, not as 0.
    /// </summary>
    [Theory]
    [InlineData("Add: { variable: $Count, amount: 2 }, Compare: { variable: $Count, with: 5, equal: YES }")]
    [InlineData("Compare: { variable: $Count, with: 7, less: YES, different: NO }")]
    [InlineData("SetVariable: { variable: $Word, value: $Count }, Compare: { variable: $Word, with: '3', equal: YES }")]
    [InlineData("SetVariable: { variable: $Who, value: Other }, Compare: { variable: $Who, with: ., different: YES }")]
    [InlineData("If: { all: [$Other.Lit], none: [$GameFinished], then: YES, else: NO }")]
    [InlineData(
        "Move: { onto: Other, by: [1, 0], speed: 9 }, GetProperty: { property: PositionXY, store: $At }, Compare: { variable: $At, with: [3, 2], equal: YES }"
    )]
    [InlineData(
        "Turn: { by: 720 }, GetProperty: { property: Rotation, store: $Count }, Compare: { variable: $Count, with: 720, equal: YES }"
    )]
    [InlineData(
        "Resize: { to: 2 }, GetProperty: { property: Scale, store: $At }, Compare: { variable: $At, with: [2, 2], equal: YES }"
    )]
    [InlineData(
        "Call: { target: Other, set: Name, to: Renamed }, GetProperty: { target: 'Other:SceneObject', property: Name, store: $Word }, Compare: { variable: $Word, with: '', different: YES }"
    )]
    public void ActionsLeadToYes(string actions)
    {
        // FINISHED leads to No, so a chain that sends neither answer fails as well.
        using var game = TestGame.With(
            $$"""
            - name: Machine
              components:
                - StateMachine:
                    variables: { Count: 3, Word: "", At: { Vector2: [0, 0] }, Who: { SceneObject: null } }
                    states:
                      Trying: { sequence: true, do: [{{actions}}], on: { YES: Yes, NO: No, FINISHED: No } }
                      Yes:
                      No:
            - name: Other
              position: [2, 2]
              components: [StateMachine: { variables: { Lit: true } }]
            """
        );
        // Long enough for the move, about 3.6 units at speed 9 or 0.4 seconds.
        game.Run(2);

        Assert.Equal("Yes", game.StateOf("Machine"));
    }
}
