/*
 * Keeps the money label in step with the money held. On each frame the shown amount moves towards
 * the held one by whole steps, quicker or slower by direction, and Show writes the result through
 * a localizer. EmptyingMoneyCoroutine takes the counter over while it runs: its flag holds the
 * frame update back, and the held money drops to zero at the end.
 */
using static System.FormattableString;

namespace Orvo.Pell;

// The counter, which chases the money that is really held, and the leak that runs both down to nothing.
public sealed partial class ClickerController
{
    private const int LeakParticles = 5;

    [Serialized]
    private TextLabel _moneyText = null!;

    [Serialized]
    private FontMaterial _maxCounterMaterial = null!;

    [Serialized]
    private float _moneyIncrementSpeed = 10;

    [Serialized]
    private float _moneyDecrementSpeed = 20;

    [Serialized, TextKey]
    private string _maxMoneyTextId = "";

    [Serialized, SoundGroup]
    private string _emptyingSoundName = "Chap04_F2P_MoneyLeak";

    /// <summary>
    /// Only its length is used, as the duration of the leak.
    /// </summary>
    [Serialized]
    private SoundClip _emptyingRefAudioClip = null!;

    /// <summary>
    /// The amount on the label, which may lag behind the held _totalMoney.
    /// </summary>
    private int _currentMoney;
    /// <summary>
    /// Fraction of a step gathered over frames until it passes 1.
    /// </summary>
    private float _progress;
    private bool _isEmptying;
    private DynamicLocalizer? _counterLocalizer;

    private string CapText =>
        $"<material={_maxCounterMaterial.Name}>{LocalizationManager.GetLocalizedText(_maxMoneyTextId)}</material>";

    /// <summary>Drains all the money, for as long as the sound of the leak lasts.</summary>
    public IEnumerable<Wait> EmptyingMoneyCoroutine()
    {
        if (_totalMoney == 0)
            yield break;

        // Stops OnFrame from moving the counter. The coroutine must run to its end for the flag to
        // be cleared.
        _isEmptying = true;
        Audio.Play(_emptyingSoundName);
        Burst(_clickFX, _coinDestination.Position, LeakParticles);
        var duration = _emptyingRefAudioClip.Length;
        for (var elapsed = Time.Delta; elapsed < duration; elapsed += Time.Delta)
        {
            // With 200 held and a sound of 2 seconds, 0.5 seconds in shows 0.75 * 200 = 150.
            Show(Maths.Round((1 - elapsed / duration) * _totalMoney));
            yield return Wait.NextFrame;
        }

        (_progress, _isEmptying) = (0, false);
        // The held amount stays whole during the loop, since each shown figure is a fraction of
        // it.
        SetMoney(0);
        Show(0);
    }

    protected override void OnFrame()
    {
        if (_isEmptying || _currentMoney == _totalMoney)
            return;

        // At speed 20 and frames of 0.03 seconds, progress goes 0.6, then 1.2, and the counter
        // moves by 1. The remainder of 0.2 is dropped.
        _progress += Time.Delta * (_currentMoney < _totalMoney ? _moneyIncrementSpeed : _moneyDecrementSpeed);
        if (_progress <= 1)
            return;

        var step = Maths.Round(_progress);
        _progress = 0;
        // Moves at most one step towards the held amount without passing it: from 10 with step 5,
        // a total of 30 gives 15 and a total of 12 gives 12.
        Show(Math.Clamp(_totalMoney, _currentMoney - step, _currentMoney + step));
    }

    // The word at the cap stays a key among the parts, so that a change of language rewrites it.
    private DynamicLocalizer CounterLocalizer =>
        _counterLocalizer ??=
            _moneyText.GetComponent<DynamicLocalizer>() ?? _moneyText.SceneObject.AddComponent<DynamicLocalizer>();

    private void Show(int amount)
    {
        _currentMoney = amount;
        var number = Invariant($"{amount}");
        // The first figures of a leak can still round to the cap, so the flag keeps the cap's word
        // away.
        if (amount >= _maxMoney && !_isEmptying)
            CounterLocalizer.SetParts(
                number,
                $"\n<material={_maxCounterMaterial.Name}>",
                _maxMoneyTextId,
                "</material>"
            );
        else
            CounterLocalizer.SetParts(number);
        CounterLocalizer.Refresh();
    }
}
