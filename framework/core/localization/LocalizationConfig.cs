namespace Orvo.Framework;

/// <summary>Selects a language as soon as it is loaded.</summary>
public sealed class LocalizationConfig : DataAsset
{
    [Serialized]
    private int _wantedLanguageIndex;

    protected override void OnEnable()
    {
        if (!LocalizationManager.GetIsReady())
            LocalizationManager.LoadLocalizationFile();
        LocalizationManager.SetLanguage(_wantedLanguageIndex);
    }
}
