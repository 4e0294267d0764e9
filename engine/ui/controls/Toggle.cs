namespace Orvo.Engine;

/// <summary>A control that each click switches on or off. Below a <see cref="ToggleGroup"/> it is one of a choice.</summary>
public sealed class Toggle : Control
{
    [Serialized]
    private bool _isOn;

    [Serialized]
    private Graphic? _checkmark;

    [Serialized]
    private Hook<bool> _onChanged = new();

    public event Action<bool>? Changed
    {
        add => _onChanged.Invoked += value;
        remove => _onChanged.Invoked -= value;
    }

    /// <summary>Whether it is on. Changing this tells the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, tellsListeners: true);
    }

    /// <summary>The graphic that is seen only while it is on.</summary>
    public Graphic? Checkmark => _checkmark;

    private ToggleGroup? Group => SceneObject.FindAbove<ToggleGroup>();

    public void SetIsOnSilently(bool isOn) => Set(isOn, tellsListeners: false);

    private protected override void Answer(PointerPhase phase, PointerData pointer)
    {
        if (phase == PointerPhase.Click)
            IsOn = !_isOn || Group is not null;
    }

    protected override void OnCreate() => ShowCheckmark();

    private void Set(bool isOn, bool tellsListeners)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        ShowCheckmark();
        foreach (var rival in isOn && Group is { } group ? group.Toggles : [])
        {
            if (rival != this)
                rival.Set(false, tellsListeners);
        }
        if (tellsListeners)
            _onChanged.Invoke(isOn);
    }

    private void ShowCheckmark() => _checkmark?.StateTint = _isOn ? Color.White : Color.Clear;
}
