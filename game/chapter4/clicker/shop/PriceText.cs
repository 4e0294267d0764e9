using static System.FormattableString;

namespace Orvo.Pell;

/// <summary>A price as the parts of a localized label, so that its decimal mark is the language's own.</summary>
internal static class PriceText
{
    private const string DecimalMarkId = "Chap04_DecimalMark";

    public static string[] Parts(float price)
    {
        var digits = Invariant($"{price}");
        return digits.Split('.') is [var whole, var fraction] ? [whole, DecimalMarkId, fraction] : [digits];
    }

    /// <summary>The parts put together once, for a label that nothing refreshes.</summary>
    public static string Joined(IEnumerable<string> parts) =>
        string.Concat(parts.Select(part => LocalizationManager.GetLocalizedText(part) ?? part));
}
