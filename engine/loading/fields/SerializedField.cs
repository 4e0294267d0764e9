/*
 * Finds the fields marked with SerializedAttribute and keeps them by type for later lookups. Of
 * and Collect call each other up the chain of base types, so a type's dictionary starts with what
 * its bases declare.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvo.Engine;

/// <summary>A field that data may set.</summary>
internal sealed class SerializedField(FieldInfo info)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, SerializedField>> ByType = [];

    private bool? _isRequired;

    public FieldInfo Info => info;
    public FieldRuleAttribute? Rule { get; } = info.GetCustomAttribute<FieldRuleAttribute>();

    public bool IsRequired =>
        _isRequired ??= new NullabilityInfoContext().Create(info).WriteState == NullabilityState.NotNull;

    /// <summary>The fields of a type and its bases, by key.</summary>
    public static Dictionary<string, SerializedField> Of(Type type) => ByType.GetOrAdd(type, Collect);

    private static Dictionary<string, SerializedField> Collect(Type type)
    {
        // Copied, because the base type's dictionary is cached and shared.
        var fields = type.BaseType is { } baseType ? new Dictionary<string, SerializedField>(Of(baseType)) : [];
        foreach (var declared in type.GetFields(Declared).Where(each => each.IsDefined(typeof(SerializedAttribute))))
            fields[declared.Name.TrimStart('_')] = new SerializedField(declared);
        return fields;
    }
}
