/*
 * Decides which kinds of variable can stand in for one another, and converts their values.
 * Var<T>.Read asks CanConvert once, by type; Convert then works on the actual value at each
 * access. Its cases are tried in order, so a value that already fits is returned as it is, and one
 * that no case covers becomes Blank.
 */
using System.Globalization;

namespace Orvo.Engine;

/// <summary>The conversions between kinds of variable that go without saying.</summary>
public static class Conversions
{
    /// <summary>Whether a value of one type may be usable as another. For objects only the value itself can tell.</summary>
    public static bool CanConvert(Type from, Type to) =>
        to.IsAssignableFrom(from)
        || from.IsAssignableFrom(to)
        || IsNumber(from) && (IsNumber(to) || to == typeof(string))
        || IsVector(from) && IsVector(to)
        || from.IsArray && to.IsArray
        || from.IsAssignableTo(typeof(IDestroyable)) && to.IsAssignableTo(typeof(IDestroyable));

    /// <summary>The value as a type; an object stands for its components and the other way round. Null is the type's blank.</summary>
    public static object? Convert(object? value, Type to) =>
        value switch
        {
            null => Blank(to),
            _ when to.IsInstanceOfType(value) => value,
            Vector2 flat when to == typeof(Vector3) => flat.WithZ(0),
            Vector3 deep when to == typeof(Vector2) => deep.XY,
            Array items when to.IsArray => ConvertItems(items, to.GetElementType()!),
            SceneObject sceneObject => PartOf(sceneObject, to),
            Component component => PartOf(component.SceneObject, to),
            Transform transform => PartOf(transform.SceneObject, to),
            IConvertible number when to.IsEnum => Enum.ToObject(to, number.ToInt32(CultureInfo.InvariantCulture)),
            IConvertible => System.Convert.ChangeType(value, to, CultureInfo.InvariantCulture),
            _ => Blank(to),
        };

    /// <summary>
    /// Enums count as numbers, so an int variable can feed an enum input and the reverse.
    /// </summary>
    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(double) || type.IsEnum;

    private static bool IsVector(Type type) => type == typeof(Vector2) || type == typeof(Vector3);

    /// <summary>
    /// Strings and arrays come out empty, not null, so a Var of these kinds that is none can be
    /// read without a null check.
    /// </summary>
    private static object? Blank(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0)
        : type.IsValueType ? Activator.CreateInstance(type)
        : null;

    /// <summary>
    /// Converts item by item into a new array of the same length: the ints [1, 2] become the floats
    /// [1, 2].
    /// </summary>
    private static Array ConvertItems(Array items, Type itemType)
    {
        var converted = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
            converted.SetValue(Convert(items.GetValue(i), itemType), i);
        return converted;
    }

    /// <summary>
    /// Tries the object itself, then its transform, then its components in order. The first match
    /// wins, and null means that nothing fits.
    /// </summary>
    private static object? PartOf(SceneObject sceneObject, Type type)
    {
        if (type == typeof(SceneObject))
            return sceneObject;
        if (type.IsInstanceOfType(sceneObject.Transform))
            return sceneObject.Transform;

        foreach (var component in sceneObject.Components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return null;
    }
}
