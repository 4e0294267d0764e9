namespace Orvo.Framework;

/// <summary>One stage of a puzzle. In data it is the list of its hints' text keys, from a nudge to the answer.</summary>
public sealed class HintStep : IReadable<HintStep>
{
    public const int MostHints = 3;

    [Serialized, TextKey]
    private string[] _hintIds = [];

    public IReadOnlyList<string> HintIds => _hintIds;

    public bool Validated { get; set; }

    /// <summary>How many of its hints are unlocked.</summary>
    public int State { get; set; }

    public static HintStep Read(DataNode node, DataReader reader) =>
        reader.Populate(new HintStep(), node.IsMap ? node : node.AsField("hintIds"));
}
