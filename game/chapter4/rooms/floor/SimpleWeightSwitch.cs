namespace Orvo.Pell;

/// <summary>A plate that is down for as long as something with weight rests on it.</summary>
public sealed class SimpleWeightSwitch : FloorSensor
{
    [Serialized]
    private Sprite _normalSprite = null!;

    [Serialized]
    private Sprite _pressedSprite = null!;

    [Serialized, SoundGroup]
    private string _switchOffSoundGroup = "Chap04_SwitchOff";

    [Serialized, SoundGroup]
    private string _switchHalfSoundGroup = "Chap04_SwitchHalf";

    [Serialized]
    private Hook _pressedEvent = new();

    [Serialized]
    private Hook _releasedEvent = new();

    private State _state;

    public enum State
    {
        Normal,
        Pressed,
        Locked,
    }

    public bool IsPressed => _state == State.Pressed;

    /// <summary>Keeps it as it looks now, for good.</summary>
    public void SetLockedState() => _state = State.Locked;

    protected override void OnEntered(ModifiableObject occupant) => SetPressed(IsLoaded);

    protected override void OnLeft() => SetPressed(IsLoaded);

    protected override void OnJumped() => SetPressed(false);

    protected override void OnLanded(ModifiableObject occupant) => SetPressed(IsLoaded);

    protected override void OnResized(ModifiableObject occupant) => SetPressed(IsLoaded);

    private void SetPressed(bool isPressed)
    {
        if (_state == State.Locked || isPressed == IsPressed)
            return;

        _state = isPressed ? State.Pressed : State.Normal;
        Require<SpriteRenderer>().Sprite = isPressed ? _pressedSprite : _normalSprite;
        Audio.Play(isPressed ? _switchHalfSoundGroup : _switchOffSoundGroup);
        (isPressed ? _pressedEvent : _releasedEvent).Invoke();
    }
}
