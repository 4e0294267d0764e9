/*
 * Builds the number key by key and judges it at the eighth character, without the base's timed
 * reset. A known number leaves the keys live, and the next key starts afresh; an unknown one
 * disables them until OnEnable clears the pad.
 */
namespace Orvo.Pell;

/// <summary>A dial pad for numbers like 123-4567. It knows two; after any other it is dead until shown again.</summary>
public sealed class DigitalPhone : DigitalCode
{
    private const int PrefixLength = 3;
    private const int NumberLength = 8;

    [Serialized]
    private string _voodooNumber = "7416093";

    [Serialized]
    private string? _voodooNumberEvent;

    public override void AddNumber(int num)
    {
        if (DisabledKeys)
            return;

        PlayKeySound();
        if (CurrentNumber.Length >= NumberLength)
            Clear();
        // The dash goes in with the fourth digit: 123 and 4 give 123-4, so seven digits make eight
        // characters.
        CurrentNumber += CurrentNumber.Length == PrefixLength ? $"-{num}" : $"{num}";
        if (CurrentNumber.Length == NumberLength)
            Evaluate();
    }

    public override void Evaluate()
    {
        if (CurrentNumber == RightNumber)
            SendVerdict(isRight: true);
        else if (CurrentNumber == _voodooNumber)
            Send(_voodooNumberEvent);
        else
        {
            DisabledKeys = true;
            SendVerdict(isRight: false);
        }
    }

    protected override void OnEnable() => Clear();
}
