namespace Orvo.Pell;

/// <summary>The tank's water, which rises a step for each body in it and floats the scissors up within reach.</summary>
public sealed class WaterController : Component, ITriggerListener
{
    /// <summary>The steps by which the scissors jump as they become usable, or drop as they cease to be.</summary>
    private const int JumpSteps = 5;

    [Serialized]
    private float _moveSpeed = 1;

    /// <summary>The speed of the scissors' jump.</summary>
    [Serialized]
    private float _startMoveSpeed = 1.5f;

    [Serialized]
    private float _firstLevelLocalY = -6.5f;

    [Serialized]
    private float _outOfRangeLevelY = -10;

    [Serialized]
    private float _deltaElevation = 0.1f;

    /// <summary>The scissors' own collider counts as one.</summary>
    [Serialized]
    private int _nbObjToFreeScissors = 11;

    [Serialized]
    private float _minScissorsDumY = 4;

    [Serialized]
    private float _scissorsDeltaElevation = 0.1f;

    [Serialized]
    private float _scissorsSpeed = 1.5f;

    /// <summary>On the scissors, whose parent is what moves.</summary>
    [Serialized]
    private StateMachine? _scissorsFSM;

    [Serialized]
    private string _scissorInteractiveEvent = "EVT_Interactive";

    [Serialized]
    private string _scissorNonInteractiveEvent = "EVT_NonInteractive";

    private readonly List<Collider2D> _collidersList = [];
    private WaterSurface _water2D = null!;
    private Transform? _scissorsDummy;
    private bool _waterFadeOut;
    private float _currentPosY;
    private float _currentScissorsY;
    private Tween? _waterTweener;
    private Tween? _scissorsTweener;

    /// <summary>Set once the scissors have been taken; the water then leaves them alone.</summary>
    public bool ScissorFreed { get; set; }

    public float WaterTopY => Transform.Position.Y + _water2D.Height / 2;

    /// <summary>Brings the water and the scissors to their levels, then shows the scissors.</summary>
    public void ProgressiveStart() =>
        MoveWater(_currentPosY, Pace.Speed(_moveSpeed))
            .OnStart(() => MoveScissors(_scissorsSpeed))
            .OnDone(() => _scissorsFSM?.SceneObject.SetActive(true));

    public void ProgressiveStart(float duration) => MoveWater(_currentPosY, duration);

    public void InstantStart()
    {
        _waterTweener?.Kill();
        Transform.LocalPosition = Transform.LocalPosition with { Y = _currentPosY };
    }

    /// <summary>Drains the tank for good.</summary>
    public void ProgressiveStop(float duration)
    {
        _waterFadeOut = true;
        MoveWater(_outOfRangeLevelY, duration);
    }

    public void OnTrigger(ContactPhase phase, Collider2D other)
    {
        if (_waterFadeOut)
            return;

        if (phase == ContactPhase.Enter && !_collidersList.Contains(other))
        {
            _collidersList.Add(other);
            Step(1, _collidersList.Count == _nbObjToFreeScissors ? _scissorInteractiveEvent : null);
        }
        else if (phase == ContactPhase.Exit && _collidersList.Remove(other))
            Step(-1, _collidersList.Count == _nbObjToFreeScissors - 1 ? _scissorNonInteractiveEvent : null);
    }

    protected override void OnCreate()
    {
        (_currentPosY, _currentScissorsY) = (_firstLevelLocalY, _minScissorsDumY);
        _water2D = Require<WaterSurface>();
    }

    protected override void OnStart()
    {
        if (_scissorsFSM is null)
            return;
        _scissorsDummy = _scissorsFSM.Transform.Parent;
        _collidersList.Add(_scissorsFSM.Require<Collider2D>());
    }

    /// <param name="scissorsEvent">Given when this step changes whether the scissors can be used.</param>
    private void Step(int direction, string? scissorsEvent)
    {
        _currentPosY += direction * _deltaElevation;
        MoveWater(_currentPosY, Pace.Speed(_moveSpeed)).Eased(Ease.OutCubic);
        if (ScissorFreed || _scissorsFSM is not { SceneObject.IsActive: true })
            return;

        var (steps, speed) = scissorsEvent is null ? (1, _scissorsSpeed) : (JumpSteps, _startMoveSpeed);
        _currentScissorsY += direction * steps * _scissorsDeltaElevation;
        _scissorsFSM.SendEvent(scissorsEvent);
        MoveScissors(speed);
    }

    private Tween MoveWater(float localY, Pace pace)
    {
        _waterTweener?.Kill();
        return _waterTweener = Transform.MoveLocalYTo(localY, pace).Eased(Ease.Linear);
    }

    private void MoveScissors(float speed)
    {
        _scissorsTweener?.Kill();
        _scissorsTweener = _scissorsDummy?.MoveLocalYTo(_currentScissorsY, Pace.Speed(speed)).Eased(Ease.Linear);
    }
}
