/*
 * Sells the object and turns it from its shop look into its bought look. PutOnSale locks it and
 * writes the label; Buy and Unlock both go through TryToBuy, which pays the bank, swaps the
 * visuals and ends in the Clickable state. Reinit undoes a purchase, so what TryToBuy changes has
 * to be restored there or in RestorePriceText.
 */
using static System.FormattableString;

namespace Orvo.Pell;

// The object while it is on sale.
public sealed partial class ClickerObject
{
    private const string AllowClicksParameter = "AllowClicks";

    [Serialized]
    private int _buyPrice = 100;

    [Serialized, TextKey]
    private string _localizedPriceId = "";

    [Serialized]
    private bool _showAppearAnimOnStart = true;

    [Serialized]
    private SpriteRenderer? _shopRenderer;

    [Serialized]
    private TextLabel? _priceText;

    [Serialized]
    private DynamicLocalizer? _localizer;

    [Serialized, TextKey]
    private string _objectNameId = "";

    [Serialized]
    private Hook _buyEvent = new();

    [Serialized]
    private bool _shopDisable;

    /// <summary>
    /// Local position read in OnCreate, before a purchase can reparent the label and sink it.
    /// </summary>
    private Vector3 _priceTextPosition;

    public string ObjectNameId => _objectNameId;

    public void Buy()
    {
        if (!_shopDisable)
            TryToBuy(_buyPrice);
    }

    /// <summary>Buys it for nothing.</summary>
    public void Unlock() => TryToBuy(0);

    /// <summary>Puts it back as it was at the start.</summary>
    public void Reinit()
    {
        // Until OnStart has run there is nothing to undo, and OnStart makes the first choice
        // itself.
        if (!_isStarted)
            return;

        if (_startOwned)
        {
            StartUnlocked();
            return;
        }

        RestorePriceText();
        _shopRenderer?.Color = Color.White;
        // Undoes TryToBuy, which turns the collider off when there is no normal renderer.
        GetComponent<Collider2D>()?.Enabled = true;
        PutOnSale();
        if (_showAppearAnimOnStart)
            JumpTo("Appear");
    }

    public void DisableActiveShop() => SetActiveWhileOnSale(false);

    public void EnableActiveShop() => SetActiveWhileOnSale(true);

    private void SetActiveWhileOnSale(bool isActive)
    {
        if (!Owned)
            SceneObject.SetActive(isActive);
    }

    private void PutOnSale()
    {
        SetState(ClickerState.Locked);
        ShowBought(false);
        // A price that is a key stays one, so that a change of language rewrites it.
        var price = LocalizationManager.Exists(_localizedPriceId) ? _localizedPriceId : Invariant($"{_buyPrice}");
        _localizer?.SetParts(_objectNameId, "\n<size=0.2>", price, $"{Bank.MoneySpriteTag}</size>");
        _localizer?.Refresh();
        // With the appear animation on, Reinit plays Appear after this instead.
        if (!_showAppearAnimOnStart)
            JumpTo("WaitToBuy");
    }

    private void TryToBuy(int price)
    {
        var position = _shopRenderer?.Bounds.Center.WithZ(0) ?? (_priceText?.Transform ?? Transform).Position;
        // Owned is tested first, so a second purchase never reaches the bank. A price of 0 from
        // Unlock still goes through it.
        if (Owned || !Bank.TryToSpend(price, position, useAlternativeUIFX: false))
            return;

        if (_animator?.HasParameter(Animator.Hash(AllowClicksParameter)) == true)
            _animator.SetBool(AllowClicksParameter, _allowClicks);
        _animator?.SetTrigger("Buy");
        ShowBought(true);
        if (_normalRenderer is null)
            GetComponent<Collider2D>()?.Enabled = false;
        // ShowBought has just hidden the shop renderer's object, where RestorePriceText parents
        // the label, so it moves under the bought object to be seen sinking.
        _priceText?.Transform.SetParent(_normalGao.Transform);
        _buyEvent.Invoke();
        _priceText?.SinkAway().OnDone(() => _priceText.SceneObject.SetActive(false));
        SetState(ClickerState.Clickable);
        _animator?.SetTrigger("Ready");
    }

    private void ShowBought(bool isBought)
    {
        _normalGao.SetActive(isBought);
        _optionalShadow?.SceneObject.SetActive(isBought);
        _shopRenderer?.SceneObject.SetActive(!isBought);
    }

    private void RestorePriceText()
    {
        if (_priceText is null)
            return;

        _priceText.PutBackOnSale();
        // Parent first: the local position below is relative to it.
        _priceText.Transform.SetParent(_shopRenderer?.Transform ?? Transform);
        (_priceText.Transform.LocalPosition, _priceText.Transform.LocalScale) = (_priceTextPosition, Vector3.One);
    }
}
