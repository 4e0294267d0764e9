/*
 * Records where the object stands on entry and on each update places it at that point plus the two
 * sways, so offsets do not add up from frame to frame.
 */
namespace Orvo.Engine.Actions;

/// <summary>Sways an object from side to side, and up and down.</summary>
public sealed class MoveSinus : SwayAction
{
    [Serialized]
    private Var<float> _periodX = new();

    [Serialized]
    private Var<float> _amplitudeX = new();

    [Serialized]
    private Var<float> _periodY = new();

    [Serialized]
    private Var<float> _amplitudeY = new();

    [Serialized]
    private Var<bool> _useLocal = false;

    /// <summary>
    /// Held in local or world space as _useLocal says on entry, so that setting must stay the same
    /// while the action runs.
    /// </summary>
    private Vector3 _start;

    protected override void OnEnter() =>
        _start = (_useLocal.Value ? Swayed?.LocalPosition : Swayed?.Position) ?? default;

    protected override void OnUpdate()
    {
        var position = _start + new Vector3(Sway(_periodX, _amplitudeX), Sway(_periodY, _amplitudeY), 0);
        if (_useLocal.Value)
            Swayed?.LocalPosition = position;
        else
            Swayed?.Position = position;
    }
}
