/*
 * Checks that Localizer and DynamicLocalizer fill a TextLabel when enabled and again when the
 * language changes, and that loading a LocalizationConfig loads the table and picks a language.
 * The label starts inactive so that the table is in place before the localizer is first enabled.
 */
namespace Orvo.Tests.Framework;

public sealed class LocalizerTests
{
    /// <summary>
    /// An id without a text in the current language shows as the id itself, as does an unknown one.
    /// The part '3' passes through the same way, and no parts clear the old text.
    /// </summary>
    [Theory]
    [InlineData("Localizer: { textId: Coin }", "coin", "pièce")]
    [InlineData("Localizer: { textId: EnglishOnly }", "only", "EnglishOnly")]
    [InlineData("Localizer: { textId: Unknown }", "Unknown", "Unknown")]
    [InlineData("DynamicLocalizer: { stringParts: [Coin, '3'], separator: ' x ' }", "coin x 3", "pièce x 3")]
    [InlineData("DynamicLocalizer: { separator: x }", "", "")]
    public void ShowsItsTextWhenEnabledAndWhenTheLanguageChanges(string localizer, string english, string french)
    {
        var host = new HeadlessHost();
        host.Content[LocalizationManager.FileName] = "Key,,,,English,French\nCoin,,,,coin,pièce\nEnglishOnly,,,,only";
        using var game = TestGame.With(
            $"- {{ name: Label, active: false, components: [TextLabel: {{ text: old }}, {localizer}] }}",
            host
        );
        LocalizationManager.LoadLocalizationFile();
        var label = game.Get<TextLabel>("Label");

        label.SceneObject.SetActive(true);
        Assert.Equal(english, label.Text);

        // The label must follow the language even while its object is inactive.
        label.SceneObject.SetActive(false);
        LocalizationManager.SetLanguage(1);
        Assert.Equal(french, label.Text);
    }

    [Theory]
    [InlineData(1, "French")]
    [InlineData(9, "English")]
    public void AConfigurationLoadsTheTableAndSelectsItsLanguage(int wanted, string language)
    {
        using var game = TestGame.With("- name: Empty");
        game.Host.Content["settings/language.yaml"] = $"wantedLanguageIndex: {wanted}";
        Assets.LoadData<LocalizationConfig>("language");

        Assert.Equal(language, LocalizationManager.CurrentLanguage);
    }
}
