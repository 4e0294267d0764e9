/*
 * Turns an object description into one with no template references left. `Expand` keeps a node's
 * own entries, expands its children and merges the result with `Instance`, which reads the named
 * file, fills in its placeholders and calls `Expand` again, so templates may build on other
 * templates. Placeholders are filled before that second expansion, so even a template's name may
 * come from a parameter. One expander keeps the files it has read and a stack of the templates now
 * being expanded.
 */
using System.Text.RegularExpressions;

namespace Orvo.Engine;

/// <summary>Replaces each <c>template:</c> in object descriptions by that template, with its parameters filled in.</summary>
internal sealed partial class TemplateExpander(DataReader reader)
{
    private const string Folder = "templates";

    private readonly Dictionary<string, DataNode> _files = [];
    private readonly Stack<string> _open = [];

    [GeneratedRegex(@"<(\w+)>")]
    private static partial Regex Placeholder { get; }

    public List<DataNode> ExpandAll(DataNode list)
    {
        // `Add` runs only once `Expand` has returned, so an item whose expansion throws leaves
        // nothing in the list.
        var expanded = new List<DataNode>();
        foreach (var item in list.Items)
            reader.Attempt(() => expanded.Add(Expand(item)));
        return expanded;
    }

    public DataNode Expand(DataNode node)
    {
        // These three entries steer the expansion and must not reach the finished object;
        // `parameters` turns up here because `Instance` passes in a file's whole top node.
        var own = node.Entries.Where(entry => entry.Name is not ("template" or "with" or "parameters"));
        var expanded = new DataNode(node.Position, [.. own.Select(ExpandChildren)]);
        return node["template"] is { } name ? ObjectMerger.Merge(Instance(name, node["with"]), expanded) : expanded;
    }

    /// <summary>The description in a template's file, filled in and expanded.</summary>
    public DataNode Instance(DataNode name, DataNode? arguments)
    {
        var path =
            Content.Locate(Folder, name.Text, ".yaml") ?? throw name.Fault($"there is no template '{name.Text}'");
        // The stack holds only templates still being expanded, so using one twice side by side is
        // allowed, while a template reached from within itself would recurse without end.
        if (_open.Contains(path))
            throw name.Fault($"the template '{name.Text}' contains itself");
        if (!_files.TryGetValue(path, out var file))
            _files[path] = file = YamlFile.Read(path);

        // The defaults go into a new dictionary, so arguments can replace them without changing
        // the cached file for its next use.
        var values = (file["parameters"]?.Entries ?? []).ToDictionary(entry => entry.Name, entry => entry.Value);
        foreach (var (key, value) in arguments?.Entries ?? [])
        {
            if (!values.ContainsKey(key.Text))
                reader.Report(key, $"the template '{name.Text}' has no parameter '{key.Text}'");
            values[key.Text] = value;
        }

        _open.Push(path);
        try
        {
            return Expand(values.Count > 0 ? Fill(file, values) : file);
        }
        finally
        {
            // Popped on failure too, or the next use of the same template would be taken for a
            // cycle.
            _open.Pop();
        }
    }

    private static DataNode Fill(DataNode node, Dictionary<string, DataNode> values)
    {
        if (node.IsList)
            return new DataNode(node.Position, [.. node.Items.Select(item => Fill(item, values))]);
        if (node.IsMap)
        {
            var entries = node.Entries.Select(entry => new DataEntry(
                Fill(entry.Key, values),
                Fill(entry.Value, values)
            ));
            return new DataNode(node.Position, [.. entries]);
        }

        // A text that is nothing but a placeholder takes the whole value, which may be a list or
        // map: `<size>` given `[1, 2]` becomes that list.
        if (node.Text is ['<', .. var name, '>'] && values.TryGetValue(name, out var whole))
            return whole;
        // Within longer text only the value's text goes in, so `door-<n>` with n = 3 gives
        // `door-3`; a name without a value stays as written.
        var text = Placeholder.Replace(
            node.Text,
            match => values.GetValueOrDefault(match.Groups[1].Value)?.Text ?? match.Value
        );
        return new DataNode(node.Position, text, node.IsQuoted);
    }

    private DataEntry ExpandChildren(DataEntry entry) =>
        entry.Name == "children"
            ? entry with
            {
                Value = new DataNode(entry.Value.Position, ExpandAll(entry.Value)),
            }
            : entry;
}
