namespace Orvo.Engine.Actions;

/// <summary>Switches the game to the language of an index, if there is one.</summary>
public sealed class SetLanguage : InstantAction
{
    [Serialized]
    private Var<int> _languageId = 0;

    protected override void Run() => LocalizationManager.SetLanguage(_languageId.Value);
}
