namespace Orvo.Pell;

/// <summary>Something in a dungeon room that can be shrunk, enlarged, made to hop, frozen, pushed and carried.</summary>
public partial class ModifiableObject : Component, IFreezable
{
    private const float LongestJumpDelay = 0.2f;

    [Serialized]
    private SpriteRenderer? _objectRenderer;

    [Serialized]
    private Transform? _optionalDummyMove;

    [Serialized]
    private Transform? _shadowTransform;

    [Serialized, Layer]
    private int _interactiveLayer;

    [Serialized, Layer]
    private int _nonInteractiveLayer;

    [Serialized]
    private bool _canJump = true;

    [Serialized]
    private bool _isFreezable = true;

    [Serialized]
    private Vector2 _tieOffset;

    [Serialized]
    private bool _ignoreJumpWait;

    [Serialized, SoundGroup]
    private string _jumpSoundName = "";

    [Serialized]
    private Hook _jumpEvent = new();

    [Serialized]
    private Hook _endOfJumpEvent = new();

    private float _startJumpY;
    private bool _isFrozen;

    public delegate void LandedEvent(ModifiableObject modifiable);

    public event LandedEvent? OnLandedEvent;

    public Hook OnJumpEvent => _jumpEvent;
    public SpriteRenderer? Renderer => _objectRenderer;
    public Vector2 TieOffset => _tieOffset;
    public bool IsJumping { get; private set; }
    public bool IsFrozen => _isFrozen && _isFreezable;

    /// <summary>Whether the hero is carrying it.</summary>
    public virtual bool IsTied { get; set; }

    public Action? EnableAction { get; set; }
    public Action? DisableAction { get; set; }

    public bool CanJump
    {
        get => _canJump;
        set => _canJump = value;
    }

    protected static RoomManager Rooms => RoomManager.Required;
    protected Transform? Shadow => _shadowTransform;
    protected Hook EndOfJumpEvent => _endOfJumpEvent;
    protected bool IsInitialized { get; private set; }

    /// <summary>The time that this frame adds to whatever freezing holds back.</summary>
    protected float UnfrozenDelta => IsFrozen ? 0 : Time.Delta;

    private Transform Mover => _optionalDummyMove ?? Visual;
    private Transform Visual => _objectRenderer?.Transform ?? Transform;

    public virtual void Freeze() => _isFrozen = true;

    public virtual void Unfreeze() => _isFrozen = false;

    /// <summary>Stops whatever it is doing, at the size it has reached.</summary>
    public virtual void Stop() => CutRoutines();

    /// <summary>Stops whatever it is doing and goes back to its normal size.</summary>
    public void Reset()
    {
        CutRoutines();
        ResetScale();
    }

    public virtual void Jump()
    {
        if (!_canJump || IsJumping)
            return;

        IsJumping = true;
        _startJumpY = Mover.LocalPosition.Y;
        _jumpEvent.Invoke();
        StartRoutine(JumpCoroutine());
    }

    public virtual void MoveOneTile(Direction direction) => Transform.Position += direction.OneTile;

    protected override void OnStart() => IsInitialized = true;

    protected override void OnEnable() => EnableAction?.Invoke();

    protected override void OnDisable()
    {
        DisableAction?.Invoke();
        Reset();
    }

    protected virtual IEnumerable<Wait> JumpCoroutine()
    {
        yield return Wait.For(JumpDelayCoroutine());
        Audio.Play(_jumpSoundName);
        for (var elapsed = 0f; elapsed < Rooms.JumpCurveDuration; )
        {
            elapsed += UnfrozenDelta;
            SetJumpHeight(Rooms.JumpCurve.Evaluate(elapsed));
            yield return Wait.NextFrame;
        }

        SetJumpHeight(0);
        SendEndOfJumpEvents();
        IsJumping = false;
    }

    protected virtual void SendEndOfJumpEvents()
    {
        OnLandedEvent?.Invoke(this);
        _endOfJumpEvent.Invoke();
    }

    /// <summary>A short random wait, so that a room's objects do not leave the ground as one.</summary>
    protected IEnumerable<Wait> JumpDelayCoroutine() =>
        UnfrozenWaitCoroutine(_ignoreJumpWait ? 0 : Chance.Range(0, LongestJumpDelay));

    protected IEnumerable<Wait> UnfrozenWaitCoroutine(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += UnfrozenDelta)
            yield return Wait.NextFrame;
    }

    /// <summary>Waits for a tween to end, and holds it whenever the object is frozen.</summary>
    protected IEnumerable<Wait> UnfrozenTweenCoroutine(Tween tween)
    {
        while (tween.IsAlive)
        {
            if (IsFrozen)
                tween.Pause();
            else
                tween.Resume();
            yield return Wait.NextFrame;
        }
    }

    protected void SetInteractive(bool isInteractive) =>
        SceneObject.Layer = isInteractive ? _interactiveLayer : _nonInteractiveLayer;

    /// <summary>Shows or hides the object together with its shadow.</summary>
    protected void SetShown(bool isShown)
    {
        _objectRenderer?.Enabled = isShown;
        _shadowTransform?.SceneObject.SetActive(isShown);
    }

    private void SetJumpHeight(float height) =>
        Mover.LocalPosition = Mover.LocalPosition with { Y = _startJumpY + height };

    private void CutRoutines()
    {
        StopRoutines();
        _scaleCoroutine = null;
        if (IsJumping)
            SetJumpHeight(0);
        IsJumping = false;
    }
}
