namespace Orvo.Engine;

/// <summary>The project's object layers, by which cameras draw and colliders are picked.</summary>
public static class Layers
{
    public const string Default = "Default";

    /// <summary>How many layers there can be: a mask has one bit for each.</summary>
    public const int Capacity = 32;

    /// <summary>The index of a layer, or -1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Project.Current.Layers, name);

    /// <summary>Reads a layer that data gives by name or by index.</summary>
    public static int Read(DataNode node) =>
        node.TryInt(out var index) || (index = IndexOf(node.Text)) >= 0
            ? index
            : throw node.Fault($"there is no layer '{node.Text}'");
}
