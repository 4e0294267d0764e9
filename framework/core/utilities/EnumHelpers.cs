/*
 * Parses text into an enum value, and throws if T is some other kind of struct.
 */
namespace Orvo.Utils;

public static class EnumHelpers
{
    public static bool TryParse<T>(string? value, bool ignoreCase, out T result)
        where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException($"Type '{typeof(T).FullName}' is not an enum");

        return Enum.TryParse(value, ignoreCase, out result);
    }
}
