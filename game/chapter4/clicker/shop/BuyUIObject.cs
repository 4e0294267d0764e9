using static System.FormattableString;

namespace Orvo.Pell;

/// <summary>An entry of the shop. Buying it reveals another object, or else its own bought look.</summary>
public sealed class BuyUIObject : Component
{
    [Serialized]
    private float _purchasingPrice;

    [Serialized]
    private bool _currencyIsDollar;

    [Serialized]
    private bool _showAppearAnimOnStart = true;

    [Serialized]
    private bool _changeOnlyPriceValue;

    [Serialized]
    private bool _useNonUiFx;

    [Serialized]
    private Transform _shopTransform = null!;

    [Serialized]
    private Transform? _normalTransform;

    [Serialized]
    private TextLabel _priceText = null!;

    [Serialized]
    private DynamicLocalizer _localizer = null!;

    [Serialized]
    private float _priceFontSize = 20;

    [Serialized]
    private SceneObject? _objToBuy;

    [Serialized, TextKey]
    private string _objectNameId = "";

    [Serialized]
    private Hook _buyEvent = new();

    private Animator? _animator;
    private TextLabel? _objectToBuyText;
    private Vector3 _normalStartPos;
    private Vector3 _textStartPos;
    private Vector3 _objectTextStartPos;
    private bool _isStarted;

    private static ClickerController Bank => ClickerController.Required;

    public void Buy()
    {
        if (_objToBuy is { IsActiveSelf: false })
            BuyObject(_objToBuy);
        else if (_normalTransform is { SceneObject.IsActiveSelf: false })
            BuyInPlace(_normalTransform);
    }

    /// <summary>Puts it back on sale.</summary>
    public void Reinit()
    {
        _shopTransform.SceneObject.SetActive(true);
        _priceText.PutBackOnSale();
        _priceText.Transform.SetParent(_shopTransform);
        _priceText.Transform.LocalPosition = _textStartPos;
        _normalTransform?.LocalPosition = _normalStartPos;
        _normalTransform?.SceneObject.SetActive(false);
        _objToBuy?.SetActive(false);
        _objToBuy?.GetComponent<Animator>()?.Enabled = true;
        _objectToBuyText?.PutBackOnSale();
        _objectToBuyText?.Transform.LocalPosition = _objectTextStartPos;
        ShowPrice();
    }

    protected override void OnCreate()
    {
        _animator = GetComponent<Animator>();
        _objectToBuyText = _objToBuy?.FindBelow<TextLabel>(includeInactive: true);
        _textStartPos = _priceText.Transform.LocalPosition;
        _normalStartPos = _normalTransform?.LocalPosition ?? default;
        _objectTextStartPos = _objectToBuyText?.Transform.LocalPosition ?? default;
    }

    protected override void OnStart()
    {
        _isStarted = true;
        ShowPrice();
        WithdrawIfTheEconomyIsOver();
    }

    protected override void OnEnable()
    {
        if (_isStarted)
            WithdrawIfTheEconomyIsOver();
    }

    private void WithdrawIfTheEconomyIsOver()
    {
        if (Bank.AllBehaviorsStopped && _shopTransform.SceneObject.IsActive)
            SceneObject.SetActive(false);
    }

    private void ShowPrice()
    {
        if (_changeOnlyPriceValue)
            Show(PriceLine(""));
        else
        {
            Show([_objectNameId, "\n", .. PriceLine("")]);
            _priceText.Transform.LocalPosition = _textStartPos;
        }
        if (!_showAppearAnimOnStart)
            _animator?.Play("WaitToBuy");
    }

    private void Show(params string[] parts)
    {
        _localizer.SetParts(parts);
        _localizer.Refresh();
    }

    private string[] PriceLine(string sign)
    {
        var tag = _currencyIsDollar ? Bank.DollarSpriteTag : Bank.MoneySpriteTag;
        string[] price = [sign, .. PriceText.Parts(_purchasingPrice), tag];
        return _changeOnlyPriceValue ? price : [Invariant($"<size={_priceFontSize}>"), .. price, "</size>"];
    }

    private bool TryToPay(Transform bought)
    {
        if (!Bank.TryToSpend(Maths.Round(_purchasingPrice), bought.Position, useAlternativeUIFX: !_useNonUiFx))
            return false;

        _shopTransform.SceneObject.SetActive(false);
        bought.SceneObject.SetActive(true);
        return true;
    }

    private void BuyObject(SceneObject bought)
    {
        if (!TryToPay(bought.Transform))
            return;

        if (_objectToBuyText is null)
            ShowPaidUnder(Transform);
        else
        {
            _priceText.SceneObject.SetActive(false);
            _objectToBuyText.Text = PriceText.Joined(PriceLine("-"));
        }

        (_objectToBuyText ?? _priceText)
            .SinkAway()
            .OnDone(() =>
            {
                bought.GetComponent<Animator>()?.Enabled = false;
                SceneObject.SetActive(false);
            });
        _buyEvent.Invoke();
    }

    private void BuyInPlace(Transform bought)
    {
        if (!TryToPay(bought))
            return;

        _animator?.SetBool("AllowClicks", false);
        _animator?.SetTrigger("Buy");
        ShowPaidUnder(bought);
        _priceText.SinkAway().OnDone(() => _priceText.SceneObject.SetActive(false));
        _buyEvent.Invoke();
    }

    private void ShowPaidUnder(Transform parent)
    {
        _priceText.Transform.SetParent(parent);
        Show(PriceLine("-"));
    }
}
