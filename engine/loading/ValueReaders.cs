/*
 * Turns data nodes into the objects that fields hold, going by the field's type. For looks a
 * delegate up in Known, and when a type is missing there Choose picks one by testing the type's
 * shape, so later reads skip those tests. Arrays, lists and dictionaries send each element back
 * through the DataReader, which also supplies the current field's rule and the scene's assets; the
 * delegates keep no such state themselves.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvo.Engine;

using ValueReader = System.Func<Orvo.Engine.DataNode, Orvo.Engine.DataReader, object?>;

/// <summary>Knows how each type of field is written in data.</summary>
internal static class ValueReaders
{
    /// <summary>
    /// Types listed here never reach Choose. None is wrapped in OrNull, so a null node is a fault
    /// for a float or a bool, while ReadText turns it into an empty text.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ValueReader> Known = new()
    {
        [typeof(DataNode)] = (node, _) => node,
        [typeof(bool)] = (node, _) => node.AsBool(),
        [typeof(int)] = (node, reader) => reader.Rule?.ReadNumber(node) ?? node.AsInt(),
        [typeof(float)] = (node, _) => node.AsFloat(),
        [typeof(double)] = (node, _) => node.AsDouble(),
        [typeof(string)] = ReadText,
        [typeof(Vector2)] = (node, _) => ReadVector(node, 0).XY,
        [typeof(Vector3)] = (node, _) => ReadVector(node, 0),
        [typeof(object)] = (node, reader) => Variable.Read(node, reader).Boxed,
    };

    public static ValueReader For(Type type) => Known.GetOrAdd(type, Choose);

    /// <summary>Reads <c>[x, y]</c>, <c>[x, y, z]</c>, or one number for both x and y.</summary>
    public static Vector3 ReadVector(DataNode node, float defaultZ) =>
        (node.IsScalar ? [node.AsFloat(), node.AsFloat()] : node.AsFloats()) switch
        {
            [var x, var y] => new Vector3(x, y, defaultZ),
            [var x, var y, var z] => new Vector3(x, y, z),
            _ => throw node.Fault("expected [x, y] or [x, y, z]"),
        };

    /// <summary>
    /// The first test that matches wins, so the order matters where a type passes several of them.
    /// </summary>
    private static ValueReader Choose(Type type)
    {
        // Comes first and without OrNull, so a type with its own notation also decides what a null
        // node means.
        if (Implements(type, typeof(IReadable<>)))
            return Specialise(nameof(ReadReadable), type);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return OrNull(For(underlying));
        if (type.IsEnum)
            return (node, _) => ReadEnum(node, type);
        // Must stay ahead of the IList test: an array is an IList too, but has no generic
        // arguments to take an item type from.
        if (type.IsArray)
            return (node, reader) => ReadArray(node, reader, type.GetElementType()!);
        // ReadArray's result is typed Array, so it is passed as one constructor argument; typed as
        // object[] it would be spread out as the whole argument list.
        if (typeof(IList).IsAssignableFrom(type))
            return (node, reader) =>
                Activator.CreateInstance(type, ReadArray(node, reader, type.GenericTypeArguments[0]));
        if (typeof(IDictionary).IsAssignableFrom(type))
            return (node, reader) => ReadDictionary(node, reader, type);
        if (Implements(type, typeof(IMediaAsset<>)))
            return OrNull(Specialise(nameof(ReadMedia), type));
        if (type.IsAssignableTo(typeof(DataAsset)))
            return OrNull((node, reader) => reader.Assets.Read(node, type, reader));
        if (type.IsInterface || type.IsAssignableTo(typeof(IDestroyable)))
            return OrNull((node, reader) => ObjectPaths.ReadReference(node, reader, type));
        // Any other type is built through its parameterless constructor, public or not, and then
        // filled from the node's fields.
        return OrNull((node, reader) => reader.Populate(Activator.CreateInstance(type, nonPublic: true)!, node));
    }

    /// <summary>
    /// The interface's argument must be the type itself. A class that only inherits IReadable of
    /// its base does not match, and could not meet the constraint on ReadReadable.
    /// </summary>
    private static bool Implements(Type type, Type genericInterface) =>
        type.GetInterfaces()
            .Any(i =>
                i.IsGenericType && i.GetGenericTypeDefinition() == genericInterface && i.GenericTypeArguments[0] == type
            );

    /// <summary>
    /// Static interface members can be called only through a type parameter, so the method is
    /// closed over the runtime type by reflection. The methods are found by name and must stay
    /// private and static.
    /// </summary>
    private static ValueReader Specialise(string method, Type type) =>
        typeof(ValueReaders)
            .GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type)
            .CreateDelegate<ValueReader>();

    private static ValueReader OrNull(ValueReader read) => (node, reader) => node.IsNull ? null : read(node, reader);

    private static object? ReadReadable<T>(DataNode node, DataReader reader)
        where T : IReadable<T> => T.Read(node, reader);

    private static object? ReadMedia<T>(DataNode node, DataReader reader)
        where T : class, IMediaAsset<T>
    {
        // A lost picture or sound is no reason to refuse the scene.
        if (T.Locate(node.Text) is null)
            Log.Error(node.Fault($"there is no {typeof(T).Name} '{node.Text}'").Message);
        // Gives null for a missing file, so the field stays empty after the error is logged.
        return Assets.Load<T>(node.Text);
    }

    private static string ReadText(DataNode node, DataReader reader)
    {
        var text = node.IsNull ? "" : node.Text;
        // An empty text means no name was given, so the rule is not asked about it.
        if (reader.Rule is { } rule && text.Length > 0)
            reader.AddCheck(node, () => rule.Check(text));
        return text;
    }

    private static object ReadEnum(DataNode node, Type type) =>
        Enum.TryParse(type, node.Text, out var value)
            ? value
            : throw node.Fault($"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    private static Array ReadArray(DataNode node, DataReader reader, Type itemType)
    {
        var array = Array.CreateInstance(itemType, node.Items.Count);
        // Each item is attempted separately: a faulty one leaves its slot at the default value and
        // the rest are still read.
        foreach (var (index, item) in node.Items.Index())
            reader.Attempt(() => array.SetValue(reader.Read(item, itemType), index));
        return array;
    }

    private static IDictionary ReadDictionary(DataNode node, DataReader reader, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // The key and the value are both read before the assignment, so a fault in either adds no
        // entry.
        foreach (var (key, value) in node.Entries)
            reader.Attempt(() => dictionary[reader.Read(key, keyType)!] = reader.Read(value, valueType));
        return dictionary;
    }
}
