using System.Globalization;

namespace Orvo.Engine;

/// <summary>A scalar, list or mapping of a data file, which knows where it was written.</summary>
public sealed class DataNode
{
    private readonly string? _text;
    private readonly IReadOnlyList<DataNode>? _items;
    private readonly IReadOnlyList<DataEntry>? _entries;

    internal DataNode(SourcePosition position, string text, bool isQuoted = false) =>
        (Position, _text, IsQuoted) = (position, text, isQuoted);

    internal DataNode(SourcePosition position, IReadOnlyList<DataNode> items) => (Position, _items) = (position, items);

    internal DataNode(SourcePosition position, IReadOnlyList<DataEntry> entries) =>
        (Position, _entries) = (position, entries);

    public SourcePosition Position { get; }
    public bool IsQuoted { get; }
    public bool IsScalar => _text is not null;
    public bool IsList => _items is not null;
    public bool IsMap => _entries is not null;
    public bool IsNull => !IsQuoted && _text is "" or "null";

    /// <summary>Whether it names a state-machine variable, as <c>$Name</c> does.</summary>
    public bool IsVariable => !IsQuoted && _text is ['$', _, ..];

    public string Text => _text ?? throw Fault("expected a single value");
    public IReadOnlyList<DataNode> Items => _items ?? (IsNull ? [] : throw Fault("expected a list"));
    public IReadOnlyList<DataEntry> Entries => _entries ?? (IsNull ? [] : throw Fault("expected a mapping"));

    /// <summary>The items of a list, or any other value as a list of one.</summary>
    public IReadOnlyList<DataNode> OneOrMany => IsList || IsNull ? Items : [this];

    public DataNode? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
            {
                if (entry.Name == key)
                    return entry.Value;
            }
            return null;
        }
    }

    public DataNode Required(string key) => this[key] ?? throw Fault($"'{key}' is missing");

    /// <summary>Reads <c>Name: value</c>, or a bare <c>Name</c> as one with nothing after it.</summary>
    public DataEntry AsNamed() =>
        IsScalar ? new DataEntry(this, new DataNode(Position, ""))
        : _entries is [var only] ? only
        : throw Fault("expected one 'Name: { ... }'");

    /// <summary>This value as the one field of a mapping, for types whose main field may stand alone.</summary>
    public DataNode AsField(string key) => new(Position, [new DataEntry(new DataNode(Position, key), this)]);

    public bool TryInt(out int value) => int.TryParse(_text, CultureInfo.InvariantCulture, out value);

    public bool TryFloat(out float value) =>
        float.TryParse(_text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public int AsInt() => TryInt(out var value) ? value : throw Fault("expected a whole number");

    public float AsFloat() => TryFloat(out var value) ? value : throw Fault("expected a number");

    public double AsDouble() => TryFloat(out _) ? double.Parse(Text, CultureInfo.InvariantCulture) : AsFloat();

    public float[] AsFloats() => [.. Items.Select(item => item.AsFloat())];

    public bool AsBool() => _text is "true" or "false" ? _text == "true" : throw Fault("expected true or false");

    /// <summary>Faults on the first key that is not among the known ones.</summary>
    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var entry in Entries)
        {
            if (!keys.Contains(entry.Name))
                throw entry.Key.Fault($"unknown key '{entry.Name}'; expected one of {string.Join(", ", keys)}");
        }
    }

    /// <summary>An exception to throw about this node. The reader notes it and goes on with the next value.</summary>
    public ContentException Fault(string message) => new([$"{Position}: {message}"]);
}
