/*
 * Turns its object about its own position each frame until its rotation matches the bearing of the
 * followed object, then hands the new angle to a state machine variable, if OnCreate found one.
 */
namespace Orvo.Framework;

/// <summary>Keeps its object's right side turned towards another, and can report the angle to a state machine.</summary>
public sealed class LookPosition : Component
{
    [Serialized]
    private Transform _objectToFollow = null!;

    [Serialized]
    private float _velocity;

    [Serialized]
    private FollowMode _mode;

    [Serialized]
    private StateMachine? _fsm;

    [Serialized]
    private string _fsmRotationVarName = "";

    private Var<float>? _fsmVariable;

    protected override void OnCreate() => _fsmVariable = _fsm?.Variables.Find<float>(_fsmRotationVarName);

    protected override void OnFrame()
    {
        // Takes the shorter way round: from 350 towards 10 the difference is -340, which becomes a
        // turn of 20.
        var turnLeft = (
            (_objectToFollow.PositionXY - Transform.PositionXY).Angle - Transform.Rotation
        ).NormalizeAngle180();
        var turn = _mode switch
        {
            FollowMode.Constant => Maths.MoveTowards(0, turnLeft, _velocity * Time.Delta),
            FollowMode.Smooth => Maths.Lerp(0, turnLeft, _velocity * Time.Delta),
            _ => turnLeft,
        };

        var angle = Transform.Rotation = (Transform.Rotation + turn).NormalizeAngle360();
        _fsmVariable?.Value = angle;
    }
}
