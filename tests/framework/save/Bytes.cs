namespace Orvo.Tests.Framework;

public static class Bytes
{
    /// <summary>Bytes from hexadecimal digits, with blanks wherever they help the reader.</summary>
    public static byte[] Of(params string[] hex) => Convert.FromHexString(string.Concat(hex).Replace(" ", ""));
}
