using System.Diagnostics.CodeAnalysis;

namespace Orvo.Pell;

// The cycle that a tool starts: wait for its strike, ramp to the new size, hold, and ramp back.
public partial class ModifiableObject
{
    [Serialized]
    private Transform? _optionalDummyScale;

    [Serialized]
    private Transform? _dummySnap;

    [Serialized]
    private bool _canScale = true;

    [Serialized]
    private float _shrinkRatio = 0.5f;

    [Serialized]
    private float _enlargeRatio = 1.3f;

    [Serialized]
    private Vector2 _shrinkHitOffset = new(0.4f, 0.32f);

    [Serialized]
    private Hook _shrinkEvent = new();

    [Serialized]
    private Hook _enlargeEvent = new();

    [Serialized]
    private Hook _midScaleEvent = new();

    [Serialized]
    private Hook _endOfScaleEvent = new();

    [Serialized]
    private Hook _endOfShrinkEvent = new();

    private Transform? _dummyScale;
    private Routine? _scaleCoroutine;

    public delegate void SizeChangedEvent(ModifiableObject modifiable);

    public event SizeChangedEvent? OnSizeChangedEvent;

    /// <summary>An object's size. It changes as soon as a tool is used, before the tool strikes.</summary>
    public enum ModifierState
    {
        Shrinked,
        Normal,
        Enlarged,
    }

    /// <summary>The phase of a scale cycle.</summary>
    public enum ScalingState
    {
        Normal,
        Scaled,
        In,
        Out,
    }

    public ModifierState SizeState { get; private set; } = ModifierState.Normal;

    public virtual bool CanScale
    {
        get => _canScale;
        set => _canScale = value;
    }

    /// <summary>What the tools scale. Setting none goes back to the one given in the scene.</summary>
    [AllowNull]
    public Transform DummyScale
    {
        get => _dummyScale ?? _optionalDummyScale ?? Visual;
        set => _dummyScale = value;
    }

    protected ScalingState ScalingStep { get; private set; }

    /// <summary>The scale that goes with the present size.</summary>
    protected float SizeRatio =>
        SizeState switch
        {
            ModifierState.Shrinked => _shrinkRatio,
            ModifierState.Enlarged => _enlargeRatio,
            _ => 1,
        };

    private Vector3 AimPoint => _dummySnap?.Position ?? _objectRenderer?.Bounds.Center.WithZ(0) ?? DummyScale.Position;

    /// <summary>Takes a blow of the hammer, or gives the hammer back if that would change nothing.</summary>
    public virtual void Shrink()
    {
        if (!CanBecome(ModifierState.Shrinked))
        {
            Rooms.HammerRelease();
            return;
        }

        StopScale();
        StartShrink();
    }

    /// <summary>Takes a look through the monocle, or gives the monocle back if that would change nothing.</summary>
    public virtual void Enlarge()
    {
        if (!CanBecome(ModifierState.Enlarged))
        {
            Rooms.MonocleRelease();
            return;
        }

        if (_scaleCoroutine is not null)
            SendEndOfShrinkEvent();
        StopScale();
        StartEnlarge();
    }

    public virtual void StartShrink() => StartCycle(ModifierState.Shrinked, SendShrinkEvent);

    public virtual void StartEnlarge() => StartCycle(ModifierState.Enlarged, SendEnlargeEvent);

    public virtual void StopScale() => _scaleCoroutine?.Stop();

    /// <summary>Ends a cycle early by ramping back, unless it has not begun or is ending already.</summary>
    public virtual void TryToRestoreScale()
    {
        if (ScalingStep is ScalingState.Normal or ScalingState.Out)
            return;

        if (ScalingStep == ScalingState.In)
            ReleaseTool();
        _scaleCoroutine?.Stop();
        _scaleCoroutine = StartRoutine(RestoreScaleCoroutine());
    }

    /// <summary>Ends any cycle at once, and tells nobody.</summary>
    public virtual void RestoreScaleInstant()
    {
        _scaleCoroutine?.Stop();
        ResetScale();
    }

    protected virtual IEnumerable<Wait> RestoreScaleCoroutine()
    {
        yield return Wait.For(RampBackCoroutine());
        SendEndOfScaleEvent();
        EndCycle();
    }

    protected virtual void SendShrinkEvent() => _shrinkEvent.Invoke();

    protected virtual void SendEnlargeEvent() => _enlargeEvent.Invoke();

    protected virtual void SendMidScaleEvent() => _midScaleEvent.Invoke();

    protected virtual void SendEndOfScaleEvent() => _endOfScaleEvent.Invoke();

    protected virtual void SendEndOfShrinkEvent() => _endOfShrinkEvent.Invoke();

    /// <summary>Applies a curve's value in each frame of one ramp. Freezing does not hold it.</summary>
    protected static IEnumerable<Wait> RampCoroutine(Curve curve, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < Rooms.ScaleCurveDuration; )
        {
            elapsed += Time.Delta;
            apply(curve.Evaluate(elapsed));
            yield return Wait.NextFrame;
        }
    }

    private bool CanBecome(ModifierState size) =>
        _canScale && DummyScale.SceneObject.IsActive && (_scaleCoroutine is null || SizeState != size);

    private void StartCycle(ModifierState size, Action announce)
    {
        SizeState = size;
        StateMachine.Sender = SceneObject;
        announce();
        _scaleCoroutine = StartRoutine(CycleCoroutine(isShrink: size == ModifierState.Shrinked));
    }

    private IEnumerable<Wait> CycleCoroutine(bool isShrink)
    {
        yield return CallTool(isShrink);
        ScalingStep = ScalingState.In;
        yield return Wait.For(RampToCoroutine(SizeRatio));

        SendMidScaleEvent();
        OnSizeChangedEvent?.Invoke(this);
        ScalingStep = ScalingState.Scaled;
        yield return Wait.For(UnfrozenWaitCoroutine(Rooms.ScaleDuration));
        yield return Wait.For(RampBackCoroutine());

        EndCycle();
        if (isShrink)
        {
            SendEndOfShrinkEvent();
            SendEndOfScaleEvent();
        }
        OnSizeChangedEvent?.Invoke(this);
        if (!isShrink)
            SendEndOfScaleEvent();
    }

    /// <summary>Sends for a tool; the wait is over when it has struck.</summary>
    private Wait CallTool(bool isHammer)
    {
        if (isHammer)
            Rooms.HammerHit(AimPoint, _shrinkHitOffset);
        else
            Rooms.UseMonocle(AimPoint);
        return Wait.Until(() => isHammer ? Rooms.IsHammerScale : Rooms.IsMonocleScale);
    }

    private void ReleaseTool()
    {
        if (SizeState == ModifierState.Enlarged)
            Rooms.MonocleRelease();
        else
            Rooms.HammerRelease();
    }

    private IEnumerable<Wait> RampBackCoroutine()
    {
        ScalingStep = ScalingState.Out;
        if (SizeState == ModifierState.Shrinked)
            Rooms.PlayEnlargeSound();
        else
            Rooms.PlayShrinkSound();
        yield return Wait.For(RampToCoroutine(1));
    }

    private IEnumerable<Wait> RampToCoroutine(float scale)
    {
        var start = DummyScale.LocalScale.X;
        return RampCoroutine(Rooms.ScaleCurve, share => SetScale(float.Lerp(start, scale, share)));
    }

    private void SetScale(float scale)
    {
        DummyScale.SetScaleXY(scale);
        _shadowTransform?.SetScaleXY(scale);
    }

    private void ResetScale()
    {
        EndCycle();
        SetScale(1);
    }

    private void EndCycle()
    {
        SizeState = ModifierState.Normal;
        ScalingStep = ScalingState.Normal;
        _scaleCoroutine = null;
    }
}
