namespace Orvo.Engine;

/// <summary>The project's sorting layers. An id is the layer's distance from "Default": higher is drawn later.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] Names => Project.Current.SortingLayers;
    private static int DefaultIndex => Array.IndexOf(Names, Default);

    public static bool Exists(string name) => Names.Contains(name);

    /// <summary>The id of a sorting layer; that of "Default" for an unknown name.</summary>
    public static int IdOf(string name) => Exists(name) ? Array.IndexOf(Names, name) - DefaultIndex : 0;

    public static string NameOf(int id) => Names.ElementAtOrDefault(id + DefaultIndex) ?? Default;

    /// <summary>Reads a sorting layer that data gives by name or by id.</summary>
    public static int Read(DataNode node) =>
        node.TryInt(out var id) ? id
        : Exists(node.Text) ? IdOf(node.Text)
        : throw node.Fault($"there is no sorting layer '{node.Text}'");
}
