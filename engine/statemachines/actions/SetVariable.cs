/*
 * Copies _source into _variable, once or in each frame. FinishReading reads _value as the type of
 * _variable; if it names a variable, the value is fetched anew at each run.
 */
namespace Orvo.Engine.Actions;

/// <summary>Gives a variable a constant value, or that of another variable.</summary>
public sealed class SetVariable : RepeatableAction, IFinishesReading
{
    [Serialized]
    private Variable _variable = null!;

    [Serialized]
    private DataNode _value = null!;

    private Variable _source = null!;

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        if (_variable is not null && _value is not null)
            _source = Variable.Read(_value, reader, _variable.Type);
    }

    protected override void Run() => _variable.CopyFrom(_source);
}
