/*
 * Looks the property up once, while reading, and keeps a delegate in _copy that Run merely calls.
 * FinishReading finds the source and getter through Members, and Copier binds them and chooses how
 * the value gets into _store.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvo.Engine.Actions;

/// <summary>Stores a property of an object or of one of its components in a variable.</summary>
public sealed class GetProperty : RepeatableAction, IFinishesReading
{
    [Serialized]
    private DataNode? _target;

    [Serialized]
    private string _property = null!;

    [Serialized]
    private Variable _store = null!;

    private Action _copy = null!;

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        var (source, getter) =
            Members.Find(
                Members.ReadTargets(_target ?? new DataNode(node.Position, "."), reader),
                $"get_{_property}",
                _ => true
            ) ?? throw node.Fault($"the target has no property '{_property}'");
        // The property's type is known only at run time, so Copier<T> is closed over it by
        // reflection here, once, and not in each run.
        _copy = (Action)
            typeof(GetProperty)
                .GetMethod(nameof(Copier), BindingFlags.Instance | BindingFlags.NonPublic)!
                .MakeGenericMethod(getter.ReturnType)
                .Invoke(this, [source, getter])!;
    }

    protected override void Run() => _copy();

    // Typed from end to end, so that reading in every frame boxes nothing.
    private Action Copier<T>(object source, MethodInfo getter)
    {
        var get = getter.CreateDelegate<Func<T>>(source);
        // BitCast needs both types to be the same size, so the enum must be four bytes wide. Other
        // mismatches go through Boxed, which converts.
        return _store switch
        {
            Var<T> same => () => same.Value = get(),
            Var<int> number when typeof(T).IsEnum => () => number.Value = Unsafe.BitCast<T, int>(get()),
            _ => () => _store.Boxed = get(),
        };
    }
}
