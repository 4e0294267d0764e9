/*
 * Pulls parser events one by one and builds a DataNode tree by recursive descent. Read opens the
 * file and ReadDocument reads its first document; ReadNode, ReadItems and ReadEntries then call
 * each other, each consuming exactly the events of its own value. Syntax errors leave as
 * ContentException with a position, like the faults raised here.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Orvo.Engine;

/// <summary>Parses a YAML file of the content into nodes.</summary>
internal sealed class YamlFile
{
    private readonly string _path;
    private readonly Scanner _scanner;
    private readonly Parser _parser;
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    private YamlFile(string path, TextReader text)
    {
        _path = path;
        _scanner = new Scanner(text);
        _parser = new Parser(_scanner);
    }

    public static DataNode Read(string path)
    {
        if (!Content.Exists(path))
            throw new ContentException([$"content/{path}: there is no such file"]);

        using var text = new StreamReader(Content.Open(path));
        return new YamlFile(path, text).ReadDocument();
    }

    private DataNode ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            // An empty file gives an empty unquoted scalar, which counts as null and so reads as
            // an empty list or mapping.
            return _parser.TryConsume<DocumentStart>(out _) ? ReadNode() : new DataNode(new(_path, 1, 1), "");
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // Some syntax errors come without a position; the scanner still knows where it stopped.
            var mark = exception is YamlException { End.Index: > 0 } yaml ? yaml.End : _scanner.CurrentPosition;
            var message = exception is YamlException ? exception.Message : "a bracket is not closed";
            throw new ContentException([$"{PositionOf(mark)}: {message}"]);
        }
    }

    private DataNode ReadNode()
    {
        // An alias yields the very node that was anchored, so faults in it point to where the
        // anchor was written.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException([$"{PositionOf(alias.Start)}: there is no anchor '{alias.Value}'"]);
        }

        var start = _parser.Consume<NodeEvent>();
        var position = PositionOf(start.Start);
        var node = start switch
        {
            Scalar scalar => new DataNode(position, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => new DataNode(position, ReadItems()),
            _ => new DataNode(position, ReadEntries()),
        };
        // Stored only once the node is complete, so an alias inside it cannot refer to the node
        // itself. A later anchor of the same name replaces this one for the aliases after it.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private List<DataNode> ReadItems()
    {
        var items = new List<DataNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private List<DataEntry> ReadEntries()
    {
        var entries = new List<DataEntry>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            // Arguments are evaluated from left to right, which matches the order of events: key,
            // then value.
            var entry = new DataEntry(ReadNode(), ReadNode());
            var name = entry.Name;
            // Lookup by key returns the first match, so a second value would otherwise be ignored
            // silently.
            if (entries.Exists(earlier => earlier.Name == name))
                throw entry.Key.Fault($"'{name}' is given twice");
            entries.Add(entry);
        }
        return entries;
    }

    private SourcePosition PositionOf(Mark mark) => new(_path, (int)mark.Line, (int)mark.Column);
}
