namespace Orvo.Engine.Actions;

/// <summary>Stores a key's text in the current language.</summary>
public sealed class LocalizeString : InstantAction
{
    [Serialized, TextKey]
    private Var<string> _textId = "";

    [Serialized]
    private Var<string> _strVar = new();

    protected override void Run() => _strVar.Value = LocalizationManager.GetLocalizedText(_textId.Value) ?? "";
}
