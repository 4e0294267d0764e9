namespace Orvo.Engine;

/// <summary>
/// A typed value of any kind: a state machine's variable, or an action's input, which is such a variable, a constant, or
/// none. In data a constant's kind follows from how it is written (<c>true</c>, <c>2</c>, <c>2.0</c>, <c>text</c>,
/// <c>[a, list]</c>) or is named, as in <c>{ Vector3: [1, 2] }</c> and <c>{ SceneObject: Door }</c>.
/// </summary>
public abstract class Variable : IReadable<Variable>
{
    /// <summary>Empty for a constant.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Whether it is an optional input that was not given.</summary>
    public bool IsNone { get; private protected init; }

    public abstract Type Type { get; }

    /// <summary>The value as an object. What is set is converted to the variable's kind.</summary>
    public abstract object? Boxed { get; set; }

    public static Variable Read(DataNode node, DataReader reader)
    {
        if (node.IsNull)
            return new Var<object?>();
        if (node.IsVariable)
            return Find(node, reader);
        if (!node.IsMap)
            return Read(node, reader, KindOf(node));

        var (kind, value) = node.AsNamed();
        var type = TypeCatalog.FindValueType(kind);
        return value.IsNull ? Create(type, Conversions.Convert(null, type)) : Read(value, reader, type);
    }

    /// <summary>Reads a variable's name or a constant where a value of a known type is wanted.</summary>
    public static Variable Read(DataNode node, DataReader reader, Type type) =>
        (Variable)reader.Read(node, typeof(Var<>).MakeGenericType(type))!;

    /// <summary>Takes another variable's value.</summary>
    public abstract void CopyFrom(Variable source);

    public abstract bool HasValueOf(Variable other);

    internal static Variable Create(Type type, object? value) =>
        (Variable)typeof(Var<>).MakeGenericType(type).GetConstructor([type])!.Invoke([value]);

    /// <summary>Looks up <c>$Name</c> among the machine's and the global variables, or <c>$Path.Name</c> on another object.</summary>
    private protected static Variable Find(DataNode node, DataReader reader)
    {
        var dot = node.Text.LastIndexOf('.');
        var name = node.Text[(Math.Max(dot, 0) + 1)..];
        var found =
            dot < 0
                ? reader.Machine?.Variables.Find(name) ?? StateMachine.Globals.Find(name)
                : reader
                    .FindObject(node, node.Text[1..dot])
                    .GetComponents<StateMachine>()
                    .Select(machine => machine.Variables.Find(name))
                    .FirstOrDefault(variable => variable is not null);
        return found ?? throw node.Fault($"there is no variable '{node.Text[1..]}'");
    }

    private static Type KindOf(DataNode node) =>
        node.IsList ? typeof(object[])
        : node.IsQuoted ? typeof(string)
        : node.Text is "true" or "false" ? typeof(bool)
        : node.TryInt(out _) ? typeof(int)
        : node.TryFloat(out _) ? typeof(float)
        : typeof(string);
}
