/*
 * Saves scene-wide state in a fixed order, between the file's header and its object records. No
 * counts or markers are written, so loading needs the same filters, hint data and playlists that
 * saving found. Values are applied as they are read, so a failure here can leave the scene partly
 * changed.
 */
namespace Orvo.Framework;

/// <summary>The part of a checkpoint that belongs to no object: cursor state, colour grading, hints and music.</summary>
internal static class SceneRecord
{
    public static void Write(SaveWriter writer)
    {
        writer.Write((int)(InteractionController.Instance?.GetCursorState() ?? CursorState.Default));
        foreach (var filter in LutController.Instance?.Filters ?? [])
            WriteFilter(filter, writer);
        if (HintController.Instance?.Data is { } hints)
            writer.WriteRecord(hints);
        foreach (var playlist in Audio.Playlists)
            writer.WriteRecord(playlist);
    }

    public static void Read(SaveReader reader)
    {
        // Read into a local first: as an argument of the conditional call it would be skipped when
        // there is no controller, and the next read would start at the wrong place.
        var cursorState = reader.ReadEnum<CursorState>();
        InteractionController.Instance?.SetCursorState(cursorState);
        if (LutController.Instance is { } grading)
        {
            foreach (var filter in grading.Filters)
                ReadFilter(filter, grading, reader);
        }
        if (HintController.Instance?.Data is { } hints)
            reader.ReadRecord(hints);
        foreach (var playlist in Audio.Playlists)
            reader.ReadRecord(playlist);
    }

    private static void WriteFilter(ColorLookupEffect filter, SaveWriter writer)
    {
        writer.Write(filter.Enabled);
        if (!filter.Enabled)
            return;

        writer.Write(filter.Amount);
        // The exception makes Save give up before any file is touched.
        writer.Write(filter.Texture?.Name ?? throw new InvalidOperationException($"{filter} has no texture."));
    }

    private static void ReadFilter(ColorLookupEffect filter, LutController grading, SaveReader reader)
    {
        filter.Enabled = reader.ReadBoolean();
        if (!filter.Enabled)
            return;

        filter.Amount = reader.ReadSingle();
        grading.LoadTexture(filter, reader.ReadString());
    }
}
