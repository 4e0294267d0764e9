/*
 * Exercises the SimpleCallMethod action by letting a state machine call methods of Describer, a
 * component on the same object. Calling builds the scene text around the fields a test supplies
 * and gives the machine a variable Text that starts as "Describe". The calls made on entering the
 * state have finished when TestGame.With returns, so results are read without stepping. The last
 * test sends the same scene text through SceneFiles.Check instead, where mismatches surface as a
 * ContentException.
 */
namespace Orvo.Tests.Framework;

public sealed class SimpleCallMethodTests
{
    [Theory]
    [InlineData("[2]", "int 2")]
    [InlineData("[2.5]", "float 2.5")]
    [InlineData("[[a, b], { SceneObject: . }]", "a+b on Machine")]
    public void TheOverloadIsChosenByTheParametersAndItsResultStored(string parameters, string result)
    {
        using var game = TestGame.With(Calling($"methodName: Describe, parameters: {parameters}, storeResult: $Text"));

        Assert.Equal(result, game.VariableOf<string>("Machine", "Text").Value);
    }

    [Fact]
    public void AChangedNameIsLookedUpAgainAndAnUnknownOneEndsTheAction()
    {
        // The name comes from $Text, which first holds "Describe" and fits the int overload. Three
        // frames after the change to "Vanish" yield one error, because the failed lookup ends the
        // action despite everyFrame.
        using var game = TestGame.With(Calling("methodName: $Text, parameters: [1], everyFrame: true"));
        game.VariableOf<string>("Machine", "Text").Value = "Vanish";
        game.Step(3);

        Assert.Equal(1, game.Log.ExpectError("Invalid Method Name or Parameters: Vanish"));
        Assert.False(game.Get<StateMachine>("Machine").HasActiveActions);
    }

    /// <summary>
    /// C# itself would pass a string to Describe(object), but the action refuses it, and Text keeps
    /// its starting value.
    /// </summary>
    [Fact]
    public void ATextIsNotTakenForAnyObject()
    {
        using var game = TestGame.With(Calling("methodName: Describe, parameters: [words], storeResult: $Text"));

        Assert.Equal(1, game.Log.ExpectError("Invalid Method Name or Parameters: Describe"));
        Assert.Equal("Describe", game.VariableOf<string>("Machine", "Text").Value);
    }

    [Fact]
    public void AMethodThatReturnsStepsOnlyHandsThemBack()
    {
        // Walk is an iterator, so its body runs when something enumerates the result. HasWalked
        // staying false shows that the action did not.
        using var game = TestGame.With(Calling("methodName: Walk"));

        Assert.False(game.Get<Describer>("Machine").HasWalked);
    }

    [Theory]
    [InlineData("methodName: Vanish", "has no method 'Vanish'")]
    [InlineData("methodName: Describe", "Parameter count does not match method.")]
    [InlineData("methodName: Describe, parameters: [true]", "Parameter 1 (System.Boolean) should be of type")]
    [InlineData("methodName: Describe, parameters: [words]", "Parameter 1 (System.String) should be of type")]
    [InlineData("methodName: Describe, parameters: [1], storeResult: $Volume", "Store Result is of the wrong type.")]
    [InlineData("methodName: StopRoutines, storeResult: $Text", "Method does not have return.")]
    public void TheContentCheckExplainsAMismatch(string fields, string fault)
    {
        // The running scene is empty; the faulty one is added as content afterwards, so the check
        // reads it without its machine ever starting.
        using var game = TestGame.With("[]");
        game.Host.Content["scenes/Checked.yaml"] = Calling(fields);

        Assert.Contains(fault, Assert.Throws<ContentException>(() => SceneFiles.Check("Checked")).Message);
    }

    /// <summary>
    /// With two dollar signs, single braces stay literal YAML and {{fields}} is the inserted part.
    /// </summary>
    private static string Calling(string fields) =>
        $$"""
            - name: Machine
              components:
                - Describer
                - StateMachine:
                    variables: { Text: Describe }
                    states: { Calling: { do: [SimpleCallMethod: { behaviour: ".:Describer", {{fields}} }] } }
            """;

    public sealed class Describer : Component
    {
        public string Describe(int value) => $"int {value}";

        public string Describe(float value) => $"float {value}";

        public string Describe(string[] words, SceneObject where) => $"{string.Join('+', words)} on {where}";

        public string Describe(object thing) => $"object {thing}";

        public bool HasWalked { get; private set; }

        public IEnumerable<Wait> Walk()
        {
            HasWalked = true;
            yield break;
        }
    }
}
