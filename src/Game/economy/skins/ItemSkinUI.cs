using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Skins;

/// <summary>
/// One slot of the skin shop: the skin's portrait, its price tag (coins or tapes) while locked, the lock badge,
/// the frame of the slot being previewed and the mark of the equipped skin. A tap previews or equips; the tag buys.
/// </summary>
public sealed class ItemSkinUI : Component
{
    public Button? buttonCoin, buttonTape, cardButton;
    public GameObject? buttonList, iconLock, select, selected;
    public FigureGraphic? icon;
    public Label? txtCoin, txtTape;
    public int idItem, idSkin, typeUnlock, price;
    public typeSkin typeskin;
    public SkinShopPopup? shop;
    private bool _hasOffer;

    private static GameData D => GameData.I!;
    private bool Owned => SkinCatalog.IsOwned(typeskin, idSkin);

    protected override void Awake()
    {
        cardButton?.AddListener(SelectClick);
        buttonCoin?.AddListener(ClickBuy);
        buttonTape?.AddListener(ClickBuy);
        this.ListenWhileEnabled(EventID.SkinClick, OnSkinClick);
    }

    protected override void OnEnable() => Init();

    public void Init()
    {
        InitSkin();
        CheckBtn();
    }

    public void InitSkin()
    {
        _hasOffer = false;
        if (SkinCatalog.At(typeskin, idItem) is not { } offer) return;
        _hasOffer = true;
        (idSkin, typeUnlock, price) = (offer.idSkin, offer.typeUnlock, offer.price);
        if (icon == null) return;
        if (typeskin == typeSkin.Character) LoadIconSkinById.LoadIcon(icon, idSkin);
        else LoadIconSkinById.LoadFuzzo(icon, idSkin);
    }

    public void CheckBtn()
    {
        select?.SetActive(false);
        if (!_hasOffer || Owned)
        {
            buttonList?.SetActive(false);
            iconLock?.SetActive(false);
            selected?.SetActive(_hasOffer && SkinCatalog.Equipped(typeskin) == idSkin);
            return;
        }
        buttonList?.SetActive(true);
        iconLock?.SetActive(true);
        selected?.SetActive(false);
        var byTapes = typeUnlock != 0;
        buttonCoin?.GameObject.SetActive(!byTapes);
        buttonTape?.GameObject.SetActive(byTapes);
        var label = byTapes ? txtTape : txtCoin;
        if (label != null) label.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tap on the slot: an owned skin is equipped at once, a locked one only previewed.</summary>
    public void SelectClick()
    {
        if (!_hasOffer) return;
        select?.SetActive(true);
        if (Owned)
        {
            SkinCatalog.Equip(typeskin, idSkin);
            ScreenKit.Sound("PlayerLaugh");
            SkinTracking.Send(typeskin, SkinTracking.Use, idSkin);
            SkinTracking.Send(typeskin, SkinTracking.Preview, idSkin);
        }
        else
        {
            selected?.SetActive(false);
        }
        EventDispatcher.PostEvent(EventID.SkinClick, this, idSkin);
        shop?.Preview.Cheer(typeskin);
        Punch();
    }

    /// <summary>The price tag: pays in the slot's currency, or opens the top-up popup for it.</summary>
    public void ClickBuy()
    {
        if (!_hasOffer || Owned) return;
        if (typeUnlock != 0)
        {
            if (D.Diamond < price)
            {
                DiamondClick();
                return;
            }
            SkinTracking.Send(typeskin, SkinTracking.Unlock, idSkin);
            SkinCatalog.Unlock(typeskin, idSkin);
            D.Diamond -= price;
        }
        else
        {
            if (D.Coin < price)
            {
                MoneyClick();
                return;
            }
            SkinCatalog.Unlock(typeskin, idSkin);
            SkinTracking.Send(typeskin, SkinTracking.Unlock, idSkin);
            D.Coin -= price;
        }
        ScreenKit.Sound("CollectCoin");
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        SelectClick();
        CheckBtn();
        select?.SetActive(true);
    }

    /// <summary>
    /// Another slot was tapped. Hero and companion ids are separate number spaces, so only taps on slots of the same
    /// kind count (a companion id must not dress or frame the hero).
    /// </summary>
    public void CheckSelectSkin(int idSelected)
    {
        select?.SetActive(idSelected == idSkin);
        iconLock?.SetActive(_hasOffer && !Owned);
        selected?.SetActive(_hasOffer && Owned && SkinCatalog.Equipped(typeskin) == idSkin);
        var preview = shop?.Preview;
        if (preview == null) return;
        if (typeskin == typeSkin.Character) preview.ShowSkinSelect(idSelected);
        else preview.ShowFuzzoSkinSelect(idSelected);
    }

    public void MoneyClick() => NotEnoughPrompt.Open(true);

    public void DiamondClick() => NotEnoughPrompt.Open(false);

    private void OnSkinClick(Component? sender, object? param)
    {
        if (IsDestroyed || sender is not ItemSkinUI from || from.typeskin != typeskin || param is not int id) return;
        CheckSelectSkin(id);
    }

    private void Punch()
    {
        ScreenKit.PopIn(Transform, 0.25f, 1.08f).SetUpdate(true);
    }
}
