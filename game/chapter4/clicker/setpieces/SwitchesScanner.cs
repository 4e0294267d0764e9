namespace Orvo.Pell;

/// <summary>Checks the switches pressed against some combinations, each of which can be found once.</summary>
public sealed class SwitchesScanner : Component
{
    private const int CombinationLength = 4;

    [Serialized]
    private Combination[] _combinations = null!;

    [Serialized]
    private StateMachine _fsm = null!;

    [Serialized]
    private string _combinationVarName = "Combination";

    [Serialized]
    private string _combinationIsValidVarName = "CombinationIsValid";

    [Serialized]
    private string _lastSignificantIndexVarName = "LastSignificantIndex";

    [Serialized]
    private StateMachine _bannersFsm = null!;

    [Serialized]
    private string _foundCombinationIndexesVarName = "UnnecessaryBannerIndexes";

    private readonly List<int> _currentCombination = [];
    private readonly List<int> _validCombinationIndexes = [];
    private readonly List<int> _foundCombinaisons = [];
    private int _lastIdx;

    private bool IsRight => _validCombinationIndexes.Count > 0;

    public void AddSwitchToCombination(int id)
    {
        _currentCombination.Add(id);
        if (!IsRight)
            return;

        _lastIdx = _currentCombination.Count - 1;
        if (_lastIdx < CombinationLength)
            _validCombinationIndexes.RemoveAll(index => _combinations[index].indexes[_lastIdx] != id);
    }

    /// <summary>Reports on the entry so far, and clears it unless it is right and unfinished.</summary>
    public void UpdateResult()
    {
        _fsm.Variables.Set(_combinationVarName, AsVariable(_currentCombination));
        _fsm.Variables.Set(_combinationIsValidVarName, IsRight);
        _fsm.Variables.Set(_lastSignificantIndexVarName, _lastIdx);
        if (IsRight && _currentCombination.Count < CombinationLength)
            return;

        if (IsRight)
        {
            _foundCombinaisons.Add(_validCombinationIndexes[0]);
            _bannersFsm.Variables.Set(_foundCombinationIndexesVarName, AsVariable(_foundCombinaisons));
        }
        Reinit();
    }

    public void Reinit()
    {
        _validCombinationIndexes.Clear();
        _validCombinationIndexes.AddRange(Enumerable.Range(0, _combinations.Length).Except(_foundCombinaisons));
        _currentCombination.Clear();
        _lastIdx = 0;
    }

    protected override void OnCreate() => Reinit();

    private static object[] AsVariable(List<int> numbers) => [.. numbers.Cast<object>()];

    /// <summary>Four switch ids, in order.</summary>
    public sealed class Combination
    {
        [Serialized]
        public int[] indexes = null!;
    }
}
