namespace Orvo.Engine;

/// <summary>The variables of a state machine, or the global ones, in the order they were declared.</summary>
public sealed class VariableSet : IReadable<VariableSet>
{
    private readonly OrderedDictionary<string, Variable> _byName = [];

    public IReadOnlyList<Variable> All => _byName.Values;

    public static VariableSet Read(DataNode node, DataReader reader)
    {
        var set = new VariableSet();
        foreach (var (name, value) in node.Entries)
            reader.Attempt(() => set.Declare(name.Text, Variable.Read(value, reader)));
        return set;
    }

    public Variable? Find(string? name) => name is not null && _byName.TryGetValue(name, out var found) ? found : null;

    /// <summary>The variable of that name, if it has exactly that type.</summary>
    public Var<T>? Find<T>(string? name) => Find(name) as Var<T>;

    /// <summary>Sets a variable if there is one of that name and type.</summary>
    public void Set<T>(string? name, T value) => Find<T>(name)?.Value = value;

    private void Declare(string name, Variable initial)
    {
        var variable = _byName[name] = Variable.Create(initial.Type, initial.Boxed);
        variable.Name = name;
    }
}
