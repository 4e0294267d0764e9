namespace Orvo.Framework;

/// <summary>The hints of one puzzle, step by step, and the objects that its marker may appear over.</summary>
public sealed class HintDefinition : IChecked
{
    [Serialized]
    private string _keyName = "";

    [Serialized]
    private bool _available = true;

    [Serialized]
    private HintSource[] _sources = [];

    [Serialized]
    private HintStep[] _hintSteps = null!;

    private int _currIdx;

    public string KeyName => _keyName;

    public bool Available
    {
        get => _available;
        set => _available = value;
    }

    public IReadOnlyList<HintStep> HintSteps => _hintSteps;

    public int StepIdx
    {
        get => _currIdx;
        set => _currIdx = value;
    }

    public HintStep CurrentStep => _hintSteps[_currIdx];

    public IReadOnlyList<string> HintIds => CurrentStep.HintIds;

    /// <summary>How many hints of the current step are unlocked.</summary>
    public int StepState
    {
        get => CurrentStep.State;
        set => CurrentStep.State = value;
    }

    /// <summary>The first source that is on screen and not below a hint layer.</summary>
    public HintSource? GetShowableSource(int hintLayer) => Array.Find(_sources, source => source.IsShowable(hintLayer));

    public bool HasAShowableSource(int hintLayer) => GetShowableSource(hintLayer) is not null;

    public void ValidateCurrentStep() => (CurrentStep.Validated, _available) = (true, false);

    /// <summary>Offers the hints of a step. Those of the current step stay unlocked if it is started again.</summary>
    public void StartStep(int stepIdx)
    {
        (CurrentStep.Validated, _available) = (true, true);
        if (stepIdx == _currIdx)
            return;
        _currIdx = stepIdx;
        StepState = 0;
    }

    public string? Check() => _hintSteps.Length > 0 ? null : "a hint definition needs a step";

    /// <summary>A definition without a name is named after its first hint: <c>GateHint1</c> makes it <c>Gate</c>.</summary>
    public void UpdateKeyName()
    {
        if (_keyName.Length == 0 && _hintSteps is [{ HintIds: [var firstId, ..] }, ..])
            _keyName = firstId.GetUntilOrEmpty("Hint");
    }
}
