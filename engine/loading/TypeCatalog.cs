namespace Orvo.Engine;

/// <summary>The types that data can name.</summary>
internal sealed class TypeCatalog
{
    private static readonly Dictionary<string, Type> Plain = new()
    {
        ["bool"] = typeof(bool),
        ["int"] = typeof(int),
        ["float"] = typeof(float),
        ["string"] = typeof(string),
        ["object"] = typeof(object),
        ["array"] = typeof(object[]),
        [nameof(Vector2)] = typeof(Vector2),
        [nameof(Vector3)] = typeof(Vector3),
    };

    private readonly ILookup<string, Type> _byName = Runtime
        .Current.Options.Assemblies.Prepend(typeof(TypeCatalog).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetExportedTypes())
        .ToLookup(type => type.Name);

    /// <summary>The component or action of a name.</summary>
    public static Type Find<TBase>(DataNode name, string kind) =>
        Named(name).FirstOrDefault(type => !type.IsAbstract && type.IsAssignableTo(typeof(TBase)))
        ?? throw name.Fault($"there is no {kind} '{name.Text}'");

    /// <summary>The type of a name that a variable can have.</summary>
    public static Type FindValueType(DataNode name) =>
        Plain.GetValueOrDefault(name.Text)
        ?? Named(name).FirstOrDefault(CanBeHeld)
        ?? throw name.Fault($"a variable cannot be a '{name.Text}'");

    /// <summary>The type itself, or if it lacks some of the given fields, a type derived from it that has them all.</summary>
    public static Type KindFor(Type type, DataNode fields) =>
        Services
            .Get<TypeCatalog>()
            ._byName.SelectMany(named => named)
            .Where(each => each.IsSubclassOf(type))
            .Prepend(type)
            .FirstOrDefault(kind => fields.Entries.All(entry => SerializedField.Of(kind).ContainsKey(entry.Name)))
        ?? type;

    private static IEnumerable<Type> Named(DataNode name) => Services.Get<TypeCatalog>()._byName[name.Text];

    private static bool CanBeHeld(Type type) =>
        type.IsEnum
        || type.IsAssignableTo(typeof(IDestroyable))
        || type.IsAssignableTo(typeof(DataAsset))
        || type.GetInterface(typeof(IReadable<>).Name) is not null
        || type.GetInterface(typeof(IMediaAsset<>).Name) is not null;
}
