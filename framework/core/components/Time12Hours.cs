/*
 * Counts seconds in a routine that starts with the object, writes them to the state machine's
 * variable and draws the hours and minutes. The variable lets the time outlive the component: a
 * value found there at the start is carried on from.
 */
namespace Orvo.Framework;

/// <summary>A digital twelve-hour clock drawn with sprites, which keeps its time in a state machine's variable.</summary>
public sealed class Time12Hours : Component
{
    private const int HoursPerHalfDay = 12;

    [Serialized]
    private float _defaultTime = 600;

    [Serialized]
    private Sprite[] _numberSprites = null!;

    [Serialized, NamedArray("A", "P", "M")]
    private Sprite[] _charactersSprites = null!;

    [Serialized, NamedArray("Hour tens", "Hour units", "Minute tens", "Minute units", "A or P", "M")]
    private Image[] _images = null!;

    [Serialized]
    private bool _useOneCharacterHour;

    [Serialized]
    private string _clockVarName = "ClockTime";

    /// <summary>
    /// TickCoroutine relies on this rule, as it uses the variable without testing for null.
    /// </summary>
    public override string? Check() =>
        GetComponent<StateMachine>()?.Variables.Find<float>(_clockVarName) is null
            ? $"a clock needs a state machine with the number '{_clockVarName}'"
            : null;

    protected override void OnStart() => StartRoutine(TickCoroutine());

    private IEnumerable<Wait> TickCoroutine()
    {
        // A checkpoint may be about to restore the variable.
        yield return Wait.NextFrame;
        var clockVar = Require<StateMachine>().Variables.Find<float>(_clockVarName)!;
        // Zero or less counts as no saved time; the default of 600 seconds starts the clock at ten
        // past midnight.
        var elapsedTime = clockVar.Value > 0 ? clockVar.Value : _defaultTime;
        while (true)
        {
            // The variable gets the value before the increment and the display the one after: 600
            // is stored while 601 is shown, and restoring 600 shows 601 again.
            clockVar.Value = elapsedTime++;
            Show(TimeSpan.FromSeconds(elapsedTime));
            yield return Yielders.Get(1);
        }
    }

    private void Show(TimeSpan time)
    {
        // Hours leaves out whole days and runs from 0 to 23, so dividing it by 12 below picks
        // sprite 0 or 1, A or P. At 47,100 seconds, or 13:05, the hour is 1 with a P.
        var hour = time.Hours % HoursPerHalfDay;
        _images[0].Enabled = hour >= 10 || !_useOneCharacterHour;
        ShowNumber(hour, _images[0], _images[1]);
        ShowNumber(time.Minutes, _images[2], _images[3]);
        _images[4].Sprite = _charactersSprites[time.Hours / HoursPerHalfDay];
        _images[5].Sprite = _charactersSprites[2];
    }

    /// <summary>
    /// Needs the digit sprites in order from 0 to 9: 47 picks sprites 4 and 7.
    /// </summary>
    private void ShowNumber(int number, Image tens, Image units) =>
        (tens.Sprite, units.Sprite) = (_numberSprites[number / 10], _numberSprites[number % 10]);
}
