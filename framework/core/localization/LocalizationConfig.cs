namespace Orvo.Framework;

/// <summary>Selects a language as soon as it is loaded.</summary>
public sealed class LocalizationConfig : DataAsset
{
    [Serialized]
    private int _wantedLanguageIndex;

    /// <summary>Whether a configuration has been loaded in this run.</summary>
    public static bool languageSelected { get; private set; }

    protected override void OnEnable()
    {
        languageSelected = true;
        if (!LocalizationManager.GetIsReady())
            LocalizationManager.LoadLocalizationFile();
        LocalizationManager.SetLanguage(_wantedLanguageIndex);
    }
}
