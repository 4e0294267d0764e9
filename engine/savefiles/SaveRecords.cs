namespace Orvo.Engine;

/// <summary>The records by which objects are written to save files.</summary>
public static class SaveRecords
{
    private static Registry Registered => Services.Get<Registry>();

    public static void Register(params ReadOnlySpan<ISaveRecord> records)
    {
        foreach (var record in records)
            Registered[record.BoundType] = record;
    }

    /// <summary>The record of a class, or of its nearest base that has one.</summary>
    internal static ISaveRecord For(Type type)
    {
        for (var candidate = type; candidate is not null; candidate = candidate.BaseType)
        {
            if (Registered.TryGetValue(candidate, out var record))
                return record;
        }
        throw new InvalidOperationException($"A {type.Name} has no save record.");
    }

    private sealed class Registry : Dictionary<Type, ISaveRecord>;
}
