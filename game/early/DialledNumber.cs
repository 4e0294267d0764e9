namespace Orvo.Pell;

/// <summary>A seven-digit telephone number, as far as it has been dialled, written over a blank such as "___-____".</summary>
internal sealed class DialledNumber(string blank)
{
    public const int TextLength = MaxDigits + 1;

    private const int MaxDigits = 7;
    private const int DigitsBeforeDash = 3;
    private const char Gap = '_';

    private readonly char[] _text = blank.ToCharArray();
    private int _digits;

    public bool IsEmpty => _digits == 0;

    public bool IsComplete => _digits == MaxDigits;

    public string Text => new(_text);

    public void Add(int digit) => _text[PlaceOf(_digits++)] = (char)('0' + digit);

    public void EraseLast()
    {
        if (!IsEmpty)
            _text[PlaceOf(--_digits)] = Gap;
    }

    public void Clear()
    {
        blank.CopyTo(_text);
        _digits = 0;
    }

    private static int PlaceOf(int index) => index < DigitsBeforeDash ? index : index + 1;
}
