/*
 * Finds a method by reflection, converts the given parameters to its types, calls it and may store
 * what it returns. Check and FinishReading report bad set-ups beforehand, while Run resolves the
 * method through a cache. Both Check and Run rely on CheckParameters, where null means a match.
 */
using System.Reflection;

namespace Orvo.Engine.Actions;

/// <summary>Calls a component's public method, found by its name and the exact types of the given parameters.</summary>
public sealed class SimpleCallMethod : RepeatableAction, IFinishesReading
{
    [Serialized]
    private Var<Component?> _behaviour = new();

    [Serialized]
    private Var<string> _methodName = new();

    [Serialized]
    private Variable[] _parameters = [];

    [Serialized]
    private Variable? _storeResult;

    /// <summary>
    /// The method, its parameter types and the argument array belong to this component and name,
    /// and Resolve replaces them together.
    /// </summary>
    private (Component? Behaviour, string? Name) _cachedFor;
    private MethodInfo? _method;
    private Type[] _parameterTypes = [];
    private object?[] _arguments = [];

    private string NoSuchMethod => $"Invalid Method Name or Parameters: {_methodName.Value}\n";

    public override string? Check()
    {
        if (_behaviour.Value is not { } behaviour)
            return _behaviour.Name.Length == 0 ? "Behaviour is invalid!\n" : null;
        // A component or method name taken from a named variable may not be known yet, so it is
        // not reported as an error here.
        if (_methodName.Name.Length > 0)
            return null;

        // If no overload fits, any method of that name is taken, so that CheckParameters can say
        // what differs.
        var method = Find(behaviour) ?? Members.Methods(behaviour, _methodName.Value).FirstOrDefault();
        return method is null
            ? NoSuchMethod
            : CheckParameters(method.GetParameters()) ?? CheckResult(method.ReturnType);
    }

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        // Only values that do not come from named variables can be judged while reading.
        var isFixed = _behaviour.Name.Length == 0 && _methodName.Name.Length == 0;
        if (isFixed && _behaviour.Value is { } behaviour && !Members.Methods(behaviour, _methodName.Value).Any())
            reader.Report(node, $"{behaviour} has no method '{_methodName.Value}'");
    }

    protected override void Run()
    {
        if (_behaviour.Value is not { } behaviour || Resolve(behaviour) is not { } method)
        {
            Finish();
            return;
        }

        // Find accepts only a method with as many parameters as _parameters has, so one index
        // serves all three arrays.
        for (var i = 0; i < _arguments.Length; i++)
            _arguments[i] = Conversions.Convert(_parameters[i].Boxed, _parameterTypes[i]);
        // Called as it stands: a method that returns steps only hands them back.
        var result = method.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, _arguments, null);
        // A void method leaves the result variable as it was.
        if (_storeResult is { IsNone: false } && method.ReturnType != typeof(void))
            _storeResult.Boxed = result;
    }

    /// <summary>
    /// A variable declared as a base class but holding a derived object counts as the derived
    /// class; holding null, it counts as the base class. Arrays and value types keep their declared
    /// type.
    /// </summary>
    private static Type RealType(Variable variable) =>
        variable.Type.IsArray || variable.Type.IsValueType ? variable.Type : variable.Boxed?.GetType() ?? variable.Type;

    /// <summary>Types must be the same; an array is made into the one that the method takes.</summary>
    private static bool Fits(Variable given, ParameterInfo parameter) =>
        given.Type.IsArray ? parameter.ParameterType.IsArray : RealType(given) == parameter.ParameterType;

    private MethodInfo? Resolve(Component behaviour)
    {
        // Only a found method is reused; after a failed lookup the next run searches and logs
        // again.
        if (_method is not null && _cachedFor == (behaviour, _methodName.Value))
            return _method;

        _cachedFor = (behaviour, _methodName.Value);
        _method = Find(behaviour);
        if (_method is null)
            LogError(NoSuchMethod);
        _parameterTypes = [.. _method?.GetParameters().Select(parameter => parameter.ParameterType) ?? []];
        _arguments = new object?[_parameterTypes.Length];
        return _method;
    }

    /// <summary>
    /// Takes the first overload whose parameter count and types both fit.
    /// </summary>
    private MethodInfo? Find(Component behaviour) =>
        Members
            .Methods(behaviour, _methodName.Value)
            .FirstOrDefault(method => CheckParameters(method.GetParameters()) is null);

    private string? CheckParameters(ParameterInfo[] expected)
    {
        if (expected.Length != _parameters.Length)
            return $"Parameter count does not match method.\nMethod has {expected.Length} parameters.\nYou specified {_parameters.Length} paramaters.";

        for (var i = 0; i < expected.Length; i++)
        {
            if (!Fits(_parameters[i], expected[i]))
                return $"Parameters do not match method signature.\nParameter {i + 1} ({RealType(_parameters[i])}) should be of type: {expected[i].ParameterType}";
        }
        return null;
    }

    /// <summary>
    /// Without a result variable any return type will do; otherwise the types must be equal, and a
    /// base class is not enough.
    /// </summary>
    private string? CheckResult(Type resultType)
    {
        if (_storeResult is not { IsNone: false })
            return null;
        if (resultType == typeof(void))
            return "Method does not have return.\nSpecify 'none' in Store Result.";
        return resultType == RealType(_storeResult)
            ? null
            : $"Store Result is of the wrong type.\nIt should be of type: {resultType}";
    }
}
