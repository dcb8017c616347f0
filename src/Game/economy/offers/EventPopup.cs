using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Offers;

/// <summary>
/// The occasional event offer: shows off a hero skin the player does not own yet and pays a bundle of coins and tapes
/// for each rewarded ad watched while it is open.
/// </summary>
public sealed class EventPopup : BaseUIMenu
{
    public const string HeroAnimation = "Mode2/idle";

    public Button? closeButton, getAdsButton, outsideCloseButton;
    public Label? coinAdsValueText, tapeAdsValueText;
    public FigureGraphic? characterSkeleton;
    public GameObject? newSkinTag;
    public RandomPosVFXUI? celebration;
    public int coinAdsValue, tapeAdsValue;
    /// <summary>The hero skin shown by the last showing; 0 when every hero skin is owned.</summary>
    public static int idSkin { get => SkinId.Value; set => SkinId.Value = value; }

    private static readonly HostSlot<int> SkinId = new();
    /// <summary>Where the bundle's icons start and land.</summary>
    public RectTransform? coinPrize, tapePrize, coinBalance, tapeBalance;
    public IconFlight? flight;
    private readonly AdRequest _ad = new();
    private bool _closing;

    protected override void Awake()
    {
        closeButton?.AddListener(ClosePopup);
        outsideCloseButton?.AddListener(ClosePopup);
        getAdsButton?.AddListener(GetAdsButtonClick);
    }

    public override void Init(object[]? initParams)
    {
        _closing = false;
        var config = RemoteConfig.Instance.eventConfig;
        coinAdsValue = config.CoinAdsValue;
        tapeAdsValue = config.TapeAdsValue;
        if (coinAdsValueText != null) coinAdsValueText.Text = "X" + coinAdsValue.ToString(CultureInfo.InvariantCulture);
        if (tapeAdsValueText != null) tapeAdsValueText.Text = "X" + tapeAdsValue.ToString(CultureInfo.InvariantCulture);
        idSkin = ChooseSkin(RemoteConfig.Instance.skinshopConfigNew2, GameData.I!);
        ShowSkin();
    }

    /// <summary>
    /// A hero skin of the catalogue the player does not own: a random tape skin if any is left, else a random coin skin,
    /// else 0.
    /// </summary>
    public static int ChooseSkin(SkinShopConfigNew2 catalogue, GameData data)
    {
        var ids = catalogue.ListSkinIDCharacter;
        var types = catalogue.ListTypeUnlock;
        if (ids.Length != types.Length) Log.Warning($"Skin catalogue lists {ids.Length} hero skins but {types.Length} unlock types; reading the first {Math.Min(ids.Length, types.Length)}");
        var coin = new List<int>();
        var tape = new List<int>();
        for (var i = 0; i < Math.Min(ids.Length, types.Length); i++)
        {
            if (data.CheckSkinUnlock(ids[i])) continue;
            if (types[i] == (int)TypeBuy.Coin) coin.Add(ids[i]);
            else if (types[i] == (int)TypeBuy.Tape) tape.Add(ids[i]);
        }
        var pool = tape.Count > 0 ? tape : coin;
        return pool.Count > 0 ? pool[GameRandom.Range(0, pool.Count)] : 0;
    }

    private void ShowSkin()
    {
        var shown = idSkin != 0;
        characterSkeleton?.GameObject.SetActive(shown);
        newSkinTag?.SetActive(shown);
        if (!shown || characterSkeleton?.Figure is not { } figure) return;
        MixSkinManager.SetSkinSkeletonGraphic(characterSkeleton, MixSkinManager.HeroSkinName(idSkin));
        figure.SetSlotsToSetupPose();
        if (figure.HasAnimation(HeroAnimation)) figure.SetAnimation(0, HeroAnimation, true);
    }

    /// <summary>The bundle for a rewarded ad; the popup stays open, so another ad pays it again.</summary>
    public void GetAdsButtonClick() => _ad.Reward(LocationTracking.GetAdsEvent, earned =>
    {
        if (!earned) return;
        var d = GameData.I!;
        d.Coin += coinAdsValue;
        d.Diamond += tapeAdsValue;
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        ToastMgr.Instance.Show("SUCCESS REWARD");
        ScreenKit.Sound("SuccessReward");
        if (flight == null || !IsActiveAndEnabled) return;
        if (coinPrize != null && coinBalance != null) flight.Fly(ItemIcons.Coin, 8, coinPrize, coinBalance, FlightStyles.Burst);
        if (tapePrize != null && tapeBalance != null) flight.Fly(ItemIcons.Tape, 4, tapePrize, tapeBalance, FlightStyles.Burst);
    });

    public void ClosePopup()
    {
        if (_closing) return;
        _closing = true;
        ScreenKit.CloseAnimated(this, () => Pop());
    }

    public override void HandleSafeChoice() => ClosePopup();

    public override Button? DefaultButton => FirstShown(closeButton);
}
