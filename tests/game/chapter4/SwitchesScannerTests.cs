/*
 * Checks how a scanner recognises three four-digit combinations in a stream of switch presses.
 * Each group of digits is added one by one and judged by a single UpdateResult, and the results
 * are read from variables of the state machine on the same object.
 */
namespace Orvo.Tests.Game;

public sealed class SwitchesScannerTests
{
    /// <summary>
    /// A combination counts once. After 0123 is found, a second 0123 can only be measured against
    /// 0132 and 3210: it agrees with 0132 for two digits and fails at index 2, hence false and 2.
    /// </summary>
    [Theory]
    [InlineData("01", true, 1, "")]
    [InlineData("1 0123", true, 3, "0")]
    [InlineData("0211", false, 1, "")]
    [InlineData("01 32", true, 3, "1")]
    [InlineData("32109", true, 4, "2")]
    [InlineData("0123 0123", false, 2, "0")]
    [InlineData("3210 0123 0132 0", false, 0, "201")]
    public void EachCombinationIsFoundOnce(string entries, bool isValid, int lastSignificant, string found)
    {
        using var game = TestGame.With(
            """
            - name: Scanner
              components:
                - StateMachine:
                    variables: { Combination: [], CombinationIsValid: false, LastSignificantIndex: 0, UnnecessaryBannerIndexes: [] }
                - SwitchesScanner: { fsm: ., bannersFsm: ., combinations: [indexes: [0, 1, 2, 3], indexes: [0, 1, 3, 2], indexes: [3, 2, 1, 0]] }
            """
        );
        var scanner = game.Get<SwitchesScanner>("Scanner");

        foreach (var entry in entries.Split(' '))
        {
            foreach (var digit in entry)
                scanner.AddSwitchToCombination(digit - '0');
            scanner.UpdateResult();
        }

        Assert.Equal((isValid, lastSignificant), (Read<bool>("CombinationIsValid"), Read<int>("LastSignificantIndex")));
        Assert.Equal(found, string.Concat(Read<object[]>("UnnecessaryBannerIndexes")));
        // Only the ending is compared, so digits of earlier groups may still stand before the last
        // one.
        Assert.EndsWith(entries.Split(' ')[^1], string.Concat(Read<object[]>("Combination")));

        T Read<T>(string name) => game.VariableOf<T>("Scanner", name).Value;
    }
}
