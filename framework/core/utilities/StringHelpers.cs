/*
 * Forwards to the string method, so null, empty and blank give true.
 */
namespace Orvo.Utils;

public static class StringHelpers
{
    public static bool IsNullOrWhiteSpace(string? value) => string.IsNullOrWhiteSpace(value);
}
