using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Economy.Offers;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Deco;

/// <summary>
/// One variant's card in the decoration shop: owned variants are chosen by a tap, others are bought with the coins or
/// tapes their price asks. Every card refreshes whenever any card changes the choice.
/// </summary>
public sealed class ItemDecoUI : Component
{
    private const float FlashSeconds = 0.6f;

    public DecoType decoType;
    public int idDeco;
    public int myPrice;
    public Image? icon;
    public GameObject? iconLock, select, selected, ownedHint, buttonList;
    public Button? cardButton, buttonCoin, buttonTape;
    public Label? txtCoin, txtTape;
    public UiParticleBurst? purchaseBurst;
    public IconFlight? flight;

    /// <summary>The card's icon is small, so its paid coins fly small.</summary>
    private static readonly FlightStyle SmallBurst = FlightStyles.Burst with { Size = 70 };

    private bool HasVariants => decoType is >= DecoType.Wall and <= DecoType.Light;
    private bool Owned => GameData.I!.IsUnlockDeco(decoType, idDeco);

    protected override void Awake()
    {
        cardButton?.AddListener(ItemTap);
        buttonCoin?.AddListener(BuyWithCoins);
        buttonTape?.AddListener(BuyWithTapes);
        this.ListenWhileEnabled(EventID.DecorItemTap, OnDecorItemTap);
    }

    protected override void OnEnable() => CheckShowButton();

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        select?.SetActive(false);
    }

    private void OnDecorItemTap(Component? sender, object? param) => CheckShowButton();

    public void InitData(DecoType type, int id, string? iconArt)
    {
        decoType = type;
        idDeco = id;
        if (icon != null && iconArt != null) ArtLibrary.Sliced(iconArt).ApplyTo(icon);
        select?.SetActive(false);
        CheckShowButton();
    }

    public void CheckShowButton()
    {
        if (!GameData.IsInstanceValid()) return;
        var d = GameData.I!;
        var owned = HasVariants && Owned;
        var isSelected = owned && d.IsSelectDeco(decoType, idDeco);
        iconLock?.SetActive(!owned);
        selected?.SetActive(isSelected);
        ownedHint?.SetActive(owned && !isSelected);
        // A furnishing without variants has nothing to sell: its card stays locked with no price.
        buttonList?.SetActive(!owned && HasVariants);
        if (owned || !HasVariants) return;
        var currency = d.TypeBuyDeco(decoType, idDeco, out var price);
        myPrice = price;
        var text = price.ToString(CultureInfo.InvariantCulture);
        buttonTape?.GameObject.SetActive(currency == TypeBuy.Tape);
        buttonCoin?.GameObject.SetActive(currency == TypeBuy.Coin);
        if (txtTape != null) txtTape.Text = text;
        if (txtCoin != null) txtCoin.Text = text;
    }

    /// <summary>Chooses an owned variant for the room; a variant not owned ignores the tap.</summary>
    public void ItemTap()
    {
        if (!HasVariants || !Owned) return;
        GameData.I!.SetSelectDeco(decoType, idDeco);
        CheckShowButton();
        DecoHomeBG.I?.ChangeDeco(decoType, idDeco);
        EventDispatcher.PostEvent(EventID.DecorItemTap, this);
        Bump(1.08f);
    }

    public void BuyWithCoins() => Buy(TypeBuy.Coin);

    public void BuyWithTapes() => Buy(TypeBuy.Tape);

    private void Buy(TypeBuy currency)
    {
        if (!HasVariants || Owned) return;
        var d = GameData.I!;
        // The price is asked again here, so a stale card never charges the wrong currency or amount.
        if (d.TypeBuyDeco(decoType, idDeco, out var price) != currency)
        {
            Log.Warning($"{decoType} {idDeco} is not sold for {currency}");
            return;
        }
        myPrice = price;
        var balance = currency == TypeBuy.Coin ? d.Coin : d.Diamond;
        if (balance < myPrice)
        {
            CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, currency == TypeBuy.Coin);
            return;
        }
        if (currency == TypeBuy.Coin) d.Coin -= myPrice;
        else d.Diamond -= myPrice;
        d.UnlockDeco(decoType, idDeco);
        d.SetSelectDeco(decoType, idDeco);
        Celebrate(currency);
        CheckShowButton();
        DecoHomeBG.I?.ChangeDeco(decoType, idDeco);
        EventDispatcher.PostEvent(EventID.DecorItemTap, this);
        EventDispatcher.PostEvent(EventID.UpdateData, this);
    }

    /// <summary>The purchase pop: the price flies into the picture, which bursts with sparkles and bounces.</summary>
    private void Celebrate(TypeBuy currency)
    {
        ScreenKit.Sound("SuccessReward");
        var from = (currency == TypeBuy.Coin ? buttonCoin : buttonTape)?.GetComponent<RectTransform>();
        if (flight != null && from != null && icon != null) flight.Fly(currency == TypeBuy.Coin ? ItemIcons.Coin : ItemIcons.Tape, 5, from, icon.Rect, SmallBurst);
        purchaseBurst?.Play();
        select?.SetActive(true);
        Tweens.DelayedCall(FlashSeconds, () => select?.SetActive(false), this, realTime: true);
        Bump(1.18f);
    }

    private void Bump(float scale)
    {
        Tweens.Kill(Transform, complete: true);
        Transform.LocalScale = Vector2.One;
        Transform.TweenScale(scale, 0.12f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }
}
