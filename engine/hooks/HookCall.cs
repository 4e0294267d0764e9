/*
 * Turns each item of hook data into a target, a method and its arguments when it is read, so that
 * invoking only fills an array and calls. ReadAll passes each item to Read, which gets the targets
 * from Members, tells the form and lets Bind pick the method. Bind either leaves the arguments
 * null, so that Invoke passes the hook's value, or reads them as the types of the method's
 * parameters.
 */
using System.Reflection;

namespace Orvo.Engine;

/// <summary>
/// One call bound in data: <c>{ target, send }</c>, <c>{ target, call, with }</c> or <c>{ target, set, to }</c>. The
/// target is the object itself when it is left out. A method that is a routine is started.
/// </summary>
internal sealed class HookCall
{
    private readonly object _target;
    private readonly MethodInfo _method;
    private readonly Variable[]? _arguments;
    private readonly object?[] _values;

    private HookCall(object target, MethodInfo method, Variable[]? arguments)
    {
        (_target, _method, _arguments) = (target, method, arguments);
        // Null arguments stand for the hook's value, which needs one slot; an empty list needs
        // none, for a method without parameters.
        _values = new object?[arguments?.Length ?? 1];
    }

    public static HookCall[] ReadAll(DataNode node, DataReader reader, Type? valueType)
    {
        var calls = new List<HookCall>();
        foreach (var item in node.OneOrMany)
            reader.Attempt(() => calls.Add(Read(item, reader, valueType)));
        return [.. calls];
    }

    /// <summary>Calls the method with the arguments from data, or with the hook's value if it was bound to take that.</summary>
    public void Invoke(object? hookValue)
    {
        // The target may have been destroyed since the data was read; the call is then dropped
        // silently.
        if (_target is IDestroyable { IsDestroyed: true })
            return;

        for (var i = 0; i < _values.Length; i++)
            _values[i] = _arguments is null ? hookValue : _arguments[i].Boxed;
        Members.Invoke(_target, _method, _values);
    }

    private static HookCall Read(DataNode node, DataReader reader, Type? valueType)
    {
        node.AllowOnly("target", "send", "call", "with", "set", "to");
        var targets = Members.ReadTargets(node["target"] ?? new DataNode(node.Position, "."), reader);
        if (node["send"] is { } eventName)
        {
            var machines = targets.OfType<StateMachine>().ToList();
            // When the data names a whole object, its transform comes last among the targets and
            // the object gets the event; when it names a component, the first state machine does.
            var receiver =
                machines.Count > 0 ? targets[^1] as Transform : throw node.Fault("the target has no state machine");
            return Bind([receiver?.SceneObject ?? (object)machines[0]], nameof(StateMachine.SendEvent), [eventName]);
        }

        if (node["set"] is { } property)
            return Bind(targets, $"set_{property.Text}", node["to"] is { } value ? [value] : null);
        return Bind(targets, node.Required("call").Text, node["with"]?.OneOrMany);

        HookCall Bind(List<object> candidates, string name, IReadOnlyList<DataNode>? arguments)
        {
            // Without arguments in data, a method that takes the hook's value wins over one
            // without parameters. A float value fits a float or object parameter, but not a
            // double.
            if (
                arguments is null
                && valueType is not null
                && Members.Find(candidates, name, TakesValue) is var (taker, setter)
            )
                return new HookCall(taker, setter, null);

            arguments ??= [];
            var (target, method) =
                Members.Find(candidates, name, parameters => parameters.Length == arguments.Count)
                ?? throw node.Fault(
                    $"the target has no '{name.Replace("set_", "")}' that takes {arguments.Count} value(s)"
                );
            var types = method.GetParameters().Select(parameter => parameter.ParameterType);
            return new HookCall(
                target,
                method,
                [.. arguments.Zip(types, (argument, type) => Variable.Read(argument, reader, type))]
            );
        }

        bool TakesValue(ParameterInfo[] parameters) =>
            parameters is [var only] && only.ParameterType.IsAssignableFrom(valueType);
    }
}
