/*
 * Indexes the hint definitions by key name once, at creation; those without steps stay in the list
 * but get no entry.
 */
namespace Orvo.Framework;

/// <summary>The hints of a scene's puzzles, and how far the player has got with them.</summary>
public sealed class HintsData : Component
{
    [Serialized]
    private HintDefinition[] _hintDefinitions = [];

    private readonly Dictionary<string, HintDefinition> _hintDefDict = [];

    public IReadOnlyList<HintDefinition> HintDefinitions => _hintDefinitions;

    public IReadOnlyDictionary<string, HintDefinition> HintDefDict => _hintDefDict;

    protected override void OnCreate()
    {
        foreach (var definition in _hintDefinitions.Where(definition => definition.HintSteps.Count > 0))
        {
            // The key is read only after this call. An empty key is skipped silently; of two equal
            // ones the first stays.
            definition.UpdateKeyName();
            if (definition.KeyName.Length > 0 && !_hintDefDict.TryAdd(definition.KeyName, definition))
                Log.Error($"{this} has two hint definitions named '{definition.KeyName}'.");
        }
    }
}
