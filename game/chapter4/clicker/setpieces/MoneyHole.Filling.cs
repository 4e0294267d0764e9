/*
 * Takes the player's money into the dug hole until it holds _moneyCapacity. AddMoney asks the bank
 * for what is still missing, ShowPile matches the picture and soil height to the total, and Seal
 * closes the hole when nothing is missing. FinishDigging has to run first, because it sets
 * _bottomY, from which the soil rises.
 */
namespace Orvo.Pell;

// The hole once it is dug, taking money.
public sealed partial class MoneyHole
{
    private const float RiseDuration = 0.5f;

    [Serialized]
    private SpriteRenderer _moneyPile = null!;

    [Serialized]
    private SceneObject _finalMoneyPile = null!;

    /// <summary>
    /// Has to exceed _thirdStepMoney, since the soil rises over the difference between them.
    /// </summary>
    [Serialized]
    private int _moneyCapacity = 200;

    [Serialized]
    private float _maxDisplacement = 1.28f;

    [Serialized]
    private int _firstStepMoney = 1;

    [Serialized]
    private int _secondStepMoney = 11;

    [Serialized]
    private int _thirdStepMoney = 31;

    [Serialized]
    private Sprite _firstStepMoneySprite = null!;

    [Serialized]
    private Sprite _secondStepMoneySprite = null!;

    [Serialized]
    private Sprite _thirdStepMoneySprite = null!;

    [Serialized, SoundGroup]
    private string _addMoneySoundName = "Chap04_F2P_MoneyHole";

    [Serialized]
    private string _holeSealedEvent = "EVT_HoleSealed";

    [Serialized]
    private string _firstMoneyInHole = "EVT_FirstMoneyInHole";

    private int _moneySpent;
    private float _bottomY;
    private bool _firstMoneyPlayed;

    /// <summary>Throws in all the money held, or as much as still fits.</summary>
    public void AddMoney()
    {
        var missing = ClickerController.Required.Spend(
            _moneyCapacity - _moneySpent,
            Transform.Position,
            _addMoneySoundName
        );
        // Spend returns what could not be paid: with 50 in a hole of 200 and 40 held, it returns
        // 110, and the total becomes 90.
        _moneySpent = _moneyCapacity - missing;
        ShowPile();
        if (missing == 0)
            Seal();
        else if (!_firstMoneyPlayed)
        {
            _firstMoneyPlayed = true;
            _fsm.SendEvent(_firstMoneyInHole);
        }
    }

    private void ShowPile()
    {
        _moneyPile.SceneObject.SetActive(true);
        if (_moneySpent >= _thirdStepMoney)
        {
            _moneyPile.Sprite = _thirdStepMoneySprite;
            var height = Maths.Progress(_moneySpent - _thirdStepMoney, _moneyCapacity - _thirdStepMoney);
            Tween.KillAll(_holeSoil);
            // Measured from the fixed bottom, so killing a rise midway does not shift the target.
            // At 90 of 200, height is 59 / 169, about 0.35, a rise of about 0.45.
            _holeSoil.MoveYTo(_bottomY + height * _maxDisplacement, RiseDuration);
            LightSoil(height);
        }
        else if (_moneySpent >= _secondStepMoney)
            _moneyPile.Sprite = _secondStepMoneySprite;
        else if (_moneySpent >= _firstStepMoney)
            _moneyPile.Sprite = _firstStepMoneySprite;
    }

    private void Seal()
    {
        _holeMask.SetActive(false);
        _holeSoil.SceneObject.SetActive(false);
        _finalMoneyPile.SetActive(true);
        _holeTrigger.SetActive(false);
        _fsm.SendEvent(_holeSealedEvent);
    }
}
