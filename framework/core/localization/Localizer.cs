namespace Orvo.Framework;

/// <summary>Shows the text of a key on its object's label, in the current language.</summary>
public class Localizer : Component
{
    [Serialized, TextKey]
    private string _textId = "";

    /// <summary>The key. The label follows it at the next <see cref="Refresh"/>.</summary>
    public string TextId
    {
        get => _textId;
        set => _textId = value;
    }

    /// <summary>The label that it last wrote into.</summary>
    public TextLabel? TextTM { get; set; }

    public virtual void Refresh() => Show(Localized(_textId));

    public override string? Check() =>
        GetComponent<TextLabel>() is null ? "a Localizer needs a TextLabel on its object" : null;

    /// <summary>The text of a key, or the key itself where there is none.</summary>
    protected static string Localized(string key) => LocalizationManager.GetLocalizedText(key) ?? key;

    protected void Show(string text)
    {
        TextTM = Require<TextLabel>();
        TextTM.Text = text;
    }

    protected override void OnEnable() => Refresh();
}
