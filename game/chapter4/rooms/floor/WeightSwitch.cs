namespace Orvo.Pell;

/// <summary>A stiff plate: standing on it presses it half way, and landing on it presses it to stay.</summary>
public sealed class WeightSwitch : FloorSensor
{
    [Serialized]
    private Sprite _normalSprite = null!;

    [Serialized]
    private Sprite _midPressedSprite = null!;

    [Serialized]
    private Sprite _fullPressedSprite = null!;

    [Serialized]
    private Sprite _lockedSprite = null!;

    [Serialized]
    private Transform _topRune = null!;

    [Serialized]
    private float _runeMidPressedOffsetY = -0.04f;

    [Serialized, SoundGroup]
    private string _switchOnSoundGroup = "Chap04_SwitchOn";

    [Serialized, SoundGroup]
    private string _switchHalfSoundGroup = "Chap04_SwitchHalf";

    private State _state;
    private float _runeRestY;

    public delegate void ChangeStateEvent(WeightSwitch plate);

    /// <summary>Raised when it goes half or fully down.</summary>
    public event ChangeStateEvent? OnChangeStateEvent;

    public enum State
    {
        Normal,
        MidPressed,
        FullPressed,
        Locked,
    }

    public bool IsPressed => _state == State.FullPressed;

    public void Lock() => SetState(State.Locked);

    public void Unlock() => SetState(State.Normal);

    /// <summary>Presses it for good, with nobody listening any more.</summary>
    public void SetFinalState()
    {
        OnChangeStateEvent = null;
        SetState(State.FullPressed);
    }

    protected override void OnCreate() => _runeRestY = _topRune.LocalPosition.Y;

    protected override void OnEntered(ModifiableObject occupant)
    {
        if (_state == State.Normal && HasWeight(occupant))
            SetState(State.MidPressed);
    }

    protected override void OnLeft()
    {
        if (_state == State.MidPressed && !IsLoaded)
            SetState(State.Normal);
    }

    protected override void OnJumped()
    {
        if (_state == State.MidPressed)
            SetState(State.Normal);
    }

    protected override void OnLanded(ModifiableObject occupant)
    {
        if (_state is State.Normal or State.MidPressed && HasWeight(occupant))
            SetState(State.FullPressed);
    }

    private void SetState(State state)
    {
        var (sprite, sound) = state switch
        {
            State.MidPressed => (_midPressedSprite, _switchHalfSoundGroup),
            State.FullPressed => (_fullPressedSprite, _switchOnSoundGroup),
            State.Locked => (_lockedSprite, ""),
            _ => (_normalSprite, ""),
        };
        var hasChanged = state != _state;
        _state = state;
        Require<SpriteRenderer>().Sprite = sprite;
        _topRune.LocalPosition = _topRune.LocalPosition with
        {
            Y = _runeRestY + (state == State.Normal ? 0 : _runeMidPressedOffsetY),
        };
        Audio.Play(sound);
        if (hasChanged && state is State.MidPressed or State.FullPressed)
            OnChangeStateEvent?.Invoke(this);
    }
}
