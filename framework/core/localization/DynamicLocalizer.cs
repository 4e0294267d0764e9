namespace Orvo.Framework;

/// <summary>Composes its label from parts, each of them a key or a plain text.</summary>
public sealed class DynamicLocalizer : Localizer
{
    [Serialized]
    private string[] _stringParts = [];

    [Serialized]
    private string _separator = "";

    public IReadOnlyList<string> StringParts => _stringParts;

    public string Separator
    {
        get => _separator;
        set => _separator = value;
    }

    /// <summary>Replaces the parts. The label follows them at the next <see cref="Refresh"/>.</summary>
    public void SetParts(params string[] parts) => _stringParts = [.. parts];

    public override void Refresh() => Show(string.Join(_separator, _stringParts.Select(Localized)));
}
