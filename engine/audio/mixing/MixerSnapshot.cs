namespace Orvo.Engine;

/// <summary>A balance of the buses, which the mixer can move to. A bus that it leaves out is at full level.</summary>
public sealed class MixerSnapshot : DataAsset
{
    [Serialized]
    private Dictionary<string, float> _levels = [];

    internal IEnumerable<string> Buses => _levels.Keys;

    internal float LevelOf(string bus) => _levels.GetValueOrDefault(bus, 1);
}
