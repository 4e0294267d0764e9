namespace Orvo.Engine.Actions;

/// <summary>Writes a key's text into a label, or empties the label when there is none.</summary>
public abstract class LocalizeLabelAction : InstantAction
{
    [Serialized]
    private Var<TextLabel?> _textUI = null!;

    [Serialized, TextKey]
    private Var<string> _textId = "";

    protected virtual int Language => LocalizationManager.CurrentLanguageIndex;

    protected sealed override void Run() =>
        _textUI.Value?.Text = LocalizationManager.GetLocalizedText(_textId.Value, Language) ?? "";
}
