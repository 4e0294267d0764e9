/*
 * Merge starts at an object's mapping and recurses through MergeObjects for its children, while
 * MergeComponents and MergeValues handle what lies inside. MergeEntries combines mappings and
 * MergeLists combines lists whose items have a key. Results are new nodes or reused ones, and the
 * inputs are left unchanged, which matters because YAML aliases can share a node.
 */
namespace Orvo.Engine;

/// <summary>
/// Lays one description of an object over another. Children are matched by name and components by type (state machines
/// also by name); mappings merge key by key, and any other value replaces the one beneath.
/// </summary>
internal static class ObjectMerger
{
    public static DataNode Merge(DataNode under, DataNode over) =>
        MergeEntries(
            under,
            over,
            (key, a, b) =>
                key switch
                {
                    "children" => new DataNode(b.Position, MergeObjects(a.Items, b.Items)),
                    "components" => new DataNode(
                        b.Position,
                        MergeLists(a.Items, b.Items, KeyOfComponent, MergeComponents)
                    ),
                    _ => MergeValues(a, b),
                }
        );

    public static List<DataNode> MergeObjects(IReadOnlyList<DataNode> under, IReadOnlyList<DataNode> over) =>
        MergeLists(under, over, node => node.Required("name").Text, Merge);

    private static string KeyOfComponent(DataNode component)
    {
        var (type, fields) = component.AsNamed();
        // A state machine named Door gets the key StateMachine:Door, so an object can have several
        // that merge separately.
        return type.Text == nameof(StateMachine) ? $"{type.Text}:{fields["name"]?.Text}" : type.Text;
    }

    private static DataNode MergeComponents(DataNode under, DataNode over)
    {
        var (a, b) = (under.AsNamed(), over.AsNamed());
        // A bare component name only says that the component is there, so it keeps the fields
        // beneath instead of clearing them.
        return b.Value.IsNull ? under : new DataNode(over.Position, [b with { Value = MergeValues(a.Value, b.Value) }]);
    }

    private static DataNode MergeValues(DataNode under, DataNode over) =>
        under.IsMap && over.IsMap ? MergeEntries(under, over, (_, a, b) => MergeValues(a, b)) : over;

    private static DataNode MergeEntries(
        DataNode under,
        DataNode over,
        Func<string, DataNode, DataNode, DataNode> merge
    )
    {
        // Keys keep the order of the lower mapping, and new ones follow in the order of the upper.
        var kept = under.Entries.Select(entry =>
            over[entry.Name] is { } value ? entry with { Value = merge(entry.Name, entry.Value, value) } : entry
        );
        return new DataNode(over.Position, [.. kept, .. over.Entries.Where(entry => under[entry.Name] is null)]);
    }

    private static List<DataNode> MergeLists(
        IReadOnlyList<DataNode> under,
        IReadOnlyList<DataNode> over,
        Func<DataNode, string> keyOf,
        Func<DataNode, DataNode, DataNode> merge
    )
    {
        var merged = under.ToList();
        // Runs parallel to the lower items in merged; a matched key becomes null so that it is
        // used once. With A, A beneath and A, A, A above, the first two merge in turn and the
        // third is added. Added items get no key here, so upper items never merge with each other.
        var unmatched = under.Select(string? (node) => keyOf(node)).ToList();
        foreach (var node in over)
        {
            var index = unmatched.IndexOf(keyOf(node));
            if (index < 0)
                merged.Add(node);
            else
                (merged[index], unmatched[index]) = (merge(merged[index], node), null);
        }
        return merged;
    }
}
