namespace Orvo.Engine;

/// <summary>A <see cref="Variable"/> of a known kind. A field's default is a constant (<c>= 1f</c>) or none (<c>= new()</c>).</summary>
public class Var<T> : Variable, IReadable<Var<T>>
{
    private T _value;

    /// <summary>Makes one that is none. It reads as its type's default, and writing to it does no harm.</summary>
    public Var()
        : this((T)Conversions.Convert(null, typeof(T))!) => IsNone = true;

    public Var(T value) => _value = value;

    /// <summary>The value. An object that has been destroyed reads as null.</summary>
    public virtual T Value
    {
        get => !typeof(T).IsValueType && _value is IDestroyable { IsDestroyed: true } ? default! : _value;
        set => _value = value;
    }

    public override Type Type => typeof(T);

    public override object? Boxed
    {
        get => Value;
        set => Value = (T)Conversions.Convert(value, typeof(T))!;
    }

    public static implicit operator Var<T>(T value) => new(value);

    public static new Var<T> Read(DataNode node, DataReader reader)
    {
        if (node.IsNull)
            return new Var<T>();
        if (!node.IsVariable)
            return new Var<T>(reader.Read<T>(node));

        var variable = Find(node, reader);
        if (variable is Var<T> same)
            return same;
        return Conversions.CanConvert(variable.Type, typeof(T))
            ? new Converted(variable)
            : throw node.Fault($"{node.Text} is a {variable.Type.Name}, not a {typeof(T).Name}");
    }

    /// <summary>The value, or a fallback when it is none.</summary>
    public T Or(T fallback) => IsNone ? fallback : Value;

    public override void CopyFrom(Variable source)
    {
        if (source is Var<T> same)
            Value = same.Value;
        else
            Boxed = source.Boxed;
    }

    public override bool HasValueOf(Variable other) =>
        other is Var<T> same && EqualityComparer<T>.Default.Equals(Value, same.Value);

    /// <summary>A variable seen as another kind.</summary>
    private sealed class Converted : Var<T>
    {
        private readonly Variable _source;

        public Converted(Variable source)
            : base(default!) => (_source, Name) = (source, source.Name);

        public override T Value
        {
            get => (T)Conversions.Convert(_source.Boxed, typeof(T))!;
            set => _source.Boxed = value;
        }
    }
}
