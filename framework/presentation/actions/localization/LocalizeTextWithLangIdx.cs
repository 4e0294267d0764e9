namespace Orvo.Engine.Actions;

/// <summary>Writes a key's text in a given language into a label.</summary>
public sealed class LocalizeTextWithLangIdx : LocalizeLabelAction
{
    [Serialized]
    private Var<int> _langIdx = 0;

    protected override int Language => _langIdx.Value;
}
