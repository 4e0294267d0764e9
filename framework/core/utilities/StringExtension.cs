using System.Diagnostics.CodeAnalysis;

namespace Orvo.Utils;

public static class StringExtension
{
    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? value) => string.IsNullOrWhiteSpace(value);

    /// <summary>What stands before the first <paramref name="stopAt"/>; empty when there is none.</summary>
    public static string GetUntilOrEmpty(this string? text, string stopAt) =>
        !text.IsNullOrWhiteSpace() && text.IndexOf(stopAt, StringComparison.Ordinal) is > 0 and var end
            ? text[..end]
            : "";
}
