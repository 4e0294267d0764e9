namespace Orvo.Pell;

/// <summary>Checks that plates are pressed in the right order, and lets them all up again if they were not.</summary>
public sealed class SwitchCode : Component
{
    private const int CodeLength = 4;
    private const float LockedDuration = 0.3f;
    private const float RisingDuration = 0.5f;

    [Serialized]
    private WeightSwitch[] _orderedSwitches = [];

    [Serialized]
    private StateMachine _eventFSM = null!;

    [Serialized]
    private RpgHero _hero = null!;

    [Serialized]
    private string _codeSuccessEvent = "EVT_CodeSuccess";

    [Serialized]
    private string _codeFailedEvent = "EVT_CodeFailed";

    [Serialized]
    private string _firstTimeSwitchPressed = "EVT_FirstTimeSwitchPressed";

    [Serialized, SoundGroup]
    private string _switchFailSoundName = "";

    [Serialized, SoundGroup]
    private string _switchOffSoundName = "";

    [Serialized, Layer]
    private int _switchSuccessLayer;

    private readonly List<WeightSwitch> _currentSwitches = [];
    private bool _hasBeenPressed;

    protected override void OnStart()
    {
        foreach (var plate in _orderedSwitches)
            plate.OnChangeStateEvent += OnPlateChanged;
    }

    private void OnPlateChanged(WeightSwitch plate)
    {
        if (!plate.IsPressed)
        {
            _currentSwitches.Remove(plate);
            return;
        }

        if (!_hasBeenPressed)
            _eventFSM.SendEvent(_firstTimeSwitchPressed);
        _hasBeenPressed = true;
        if (!_currentSwitches.Contains(plate))
            _currentSwitches.Add(plate);

        if (_currentSwitches.Count < CodeLength)
            return;
        if (_currentSwitches.SequenceEqual(_orderedSwitches))
            Succeed();
        else
            StartRoutine(FailCoroutine());
    }

    private void Succeed()
    {
        foreach (var plate in _orderedSwitches)
        {
            plate.SetFinalState();
            plate.SceneObject.Layer = _switchSuccessLayer;
        }
        _eventFSM.SendEvent(_codeSuccessEvent);
    }

    private IEnumerable<Wait> FailCoroutine()
    {
        _hero.Agent.Pause(0);
        _currentSwitches.Clear();
        foreach (var plate in _orderedSwitches)
            plate.Lock();
        Audio.Play(_switchFailSoundName);
        yield return Yielders.Get(LockedDuration);

        foreach (var plate in _orderedSwitches)
            plate.Unlock();
        Audio.Play(_switchOffSoundName);
        yield return Yielders.Get(RisingDuration);

        _eventFSM.SendEvent(_codeFailedEvent);
        _hero.Agent.Resume();
    }
}
