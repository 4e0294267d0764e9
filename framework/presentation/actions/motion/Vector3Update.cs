/*
 * Fixes a start and a unit direction on entering, then adds a step of speed times frame time to a
 * running value at each update and publishes it.
 */
namespace Orvo.Engine.Actions;

/// <summary>Moves a vector variable at a steady speed until it has reached or passed its target.</summary>
public sealed class Vector3Update : StateAction
{
    [Serialized]
    private Var<Vector3> _fromValue = new();

    [Serialized]
    private Var<Vector3> _toValue = new();

    [Serialized]
    private Var<Vector3> _vector3Variable = new();

    [Serialized]
    private Var<float> _speed = 1f;

    [Serialized]
    private string? _finishEvent;

    private Vector3 _current;
    private Vector3 _direction;

    protected override void OnEnter() =>
        (_current, _direction) = (_fromValue.Value, (_toValue.Value - _fromValue.Value).Normalized);

    protected override void OnUpdate()
    {
        _vector3Variable.Value = _current += _direction * _speed.Value * Time.Delta;
        // The dot product is negative while the target lies ahead. Going from 0 to 10 on x, a
        // value of 10.2 gives 0.2, so an overshoot finishes too and stays in the variable.
        if (Vector3.Dot(_direction, _current - _toValue.Value) >= 0)
            FinishWith(_finishEvent);
    }
}
