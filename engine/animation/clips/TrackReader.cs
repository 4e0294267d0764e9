namespace Orvo.Engine;

/// <summary>
/// Reads the keys of a track: one value, a list spread evenly over the clip, or <c>time: value</c> pairs; each may be
/// wrapped in <c>{ linear: … }</c> or <c>{ step: … }</c>.
/// </summary>
internal static class TrackReader
{
    public static IEnumerable<ClipTrack> Read(DataNode target, DataNode node, float length, Interpolation interpolation)
    {
        if (node is { IsMap: true, Entries: [var only] } && !only.Key.TryFloat(out _))
            return Read(target, only.Value, length, ReadInterpolation(only.Key));

        DataNode[] values = node.IsMap ? [.. node.Entries.Select(entry => entry.Value)] : [.. node.OneOrMany];
        if (values.Length == 0)
            throw node.Fault("a track needs a value");

        var rows = Array.ConvertAll(values, Numbers);
        var areNames = rows.Any(row => row.Length == 0);
        if (areNames || values[0] is { IsScalar: true, Text: "true" or "false" })
            interpolation = Interpolation.Step;

        var times = Times(node, values.Length, length, interpolation);
        if (areNames)
            return
            [
                new(target, [.. times.Select((time, i) => new Vector2(time, i))], interpolation) { Names = values },
            ];

        var width = rows.Max(row => row.Length);
        return Enumerable
            .Range(0, width)
            .Select(channel => new ClipTrack(
                target,
                [.. times.Zip(rows, (time, row) => Key(time, row, channel))],
                interpolation
            )
            {
                Channel = width > 1 ? channel : null,
            });
    }

    public static Interpolation ReadInterpolation(DataNode node) =>
        Enum.TryParse(node.Text, ignoreCase: true, out Interpolation value)
            ? value
            : throw node.Fault("expected smooth, linear or step");

    /// <summary>A list of sprites as it stands, or every frame of the sheet that a name stands for.</summary>
    public static DataNode ReadFrames(DataNode node)
    {
        if (node.IsList)
            return node;
        var sheet = Assets.Load<Sprite>(node.Text) ?? throw node.Fault($"there is no Sprite '{node.Text}'");
        var frames = Enumerable
            .Range(0, sheet.FrameCount)
            .Select(frame => new DataNode(node.Position, $"{node.Text}.{frame}"));
        return new DataNode(node.Position, [.. frames]);
    }

    private static Vector2 Key(float time, float[] row, int channel) =>
        new(time, row[Math.Min(channel, row.Length - 1)]);

    private static float[] Numbers(DataNode value) =>
        value.IsList ? value.AsFloats()
        : Color.TryParse(value.Text, out var color) ? [color.R, color.G, color.B, color.A]
        : value.IsQuoted ? []
        : value.TryFloat(out var number) ? [number]
        : value.Text is "true" or "false" ? [value.AsBool() ? 1 : 0]
        : [];

    private static float[] Times(DataNode node, int count, float length, Interpolation interpolation)
    {
        // A stepped value lasts until the next, so the last one needs its share of the time too.
        var spans = interpolation == Interpolation.Step ? count : Math.Max(1, count - 1);
        float[] times = node.IsMap
            ? [.. node.Entries.Select(entry => entry.Key.AsFloat())]
            : [.. Enumerable.Range(0, count).Select(i => length * i / spans)];
        return times.Zip(times.Skip(1)).All(pair => pair.First < pair.Second)
            ? times
            : throw node.Fault("the keys must be in order of time");
    }
}
