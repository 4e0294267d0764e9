/*
 * Compares two variables and sends at most one of four events. FinishReading has to come first: it
 * reads _with as the type of _variable, so both sides are the same kind of Var when Run matches on
 * them.
 */
namespace Orvo.Engine.Actions;

/// <summary>Compares a variable with a value, and sends the event that fits. Only numbers can be less or greater.</summary>
public sealed class Compare : RepeatableAction, IFinishesReading
{
    [Serialized]
    private Variable _variable = null!;

    [Serialized]
    private DataNode _with = null!;

    [Serialized]
    private string? _equal;

    [Serialized]
    private string? _different;

    [Serialized]
    private string? _less;

    [Serialized]
    private string? _greater;

    private Variable _other = null!;

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        if (_variable is not null && _with is not null)
            _other = Variable.Read(_with, reader, _variable.Type);
    }

    protected override void Run()
    {
        var order = (_variable, _other) switch
        {
            (Var<int> a, Var<int> b) => a.Value.CompareTo(b.Value),
            (Var<float> a, Var<float> b) => a.Value.CompareTo(b.Value),
            _ => 0,
        };
        var ordered = order < 0 ? _less : _greater;
        // Equal values send _equal alone, even when it is null. With 2 against 5 the order is
        // negative, so _less is sent, or _different if _less is null.
        Send(_variable.HasValueOf(_other) ? _equal : (order == 0 ? null : ordered) ?? _different);
    }
}
