using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Scenes;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Economy.Offers;

/// <summary>
/// The top-up popup, opened when a purchase lacks coins (parameter true) or tapes (false): a rewarded ad adds a fixed
/// amount of that currency. The popup stays open after an ad, watched or not, so another can follow.
/// </summary>
public sealed class NotEnoughCoinPopup : BaseUIMenu
{
    public GameObject? moneyContent, diamondContent;
    public Label? txtcoin, txtDiamond, title;
    public Button? closeButton, outsideCloseButton, getMoneyBtn, getDiamondBtn;
    public bool isMoney;
    /// <summary>Where the paid icons start (the big prize) and land (the balance pill of the same variant).</summary>
    public RectTransform? coinPrize, diamondPrize, coinBalance, diamondBalance;
    public IconFlight? flight;
    private readonly AdRequest _ad = new();
    private bool _closing;

    protected override void Awake()
    {
        closeButton?.AddListener(ClosePopup);
        outsideCloseButton?.AddListener(ClosePopup);
        getMoneyBtn?.AddListener(GetMoney);
        getDiamondBtn?.AddListener(GetDiamond);
    }

    public override void Init(object[]? initParams)
    {
        _closing = false;
        if (initParams is [bool money, ..]) isMoney = money;
        else
        {
            Log.Warning("Top-up popup opened without its currency flag; showing coins");
            isMoney = true;
        }
        moneyContent?.SetActive(isMoney);
        diamondContent?.SetActive(!isMoney);
        if (title != null) title.Text = isMoney ? "MORE COINS" : "MORE TAPES";
        // Read on every showing: a later fetch of the remote values must show the amounts it pays.
        var config = RemoteConfig.Instance.gameConfig;
        if (txtcoin != null) txtcoin.Text = "+" + config.CoinGetInReward.ToString(CultureInfo.InvariantCulture);
        if (txtDiamond != null) txtDiamond.Text = "+" + config.DiamondGetInReward.ToString(CultureInfo.InvariantCulture);
    }

    public void GetMoney() => _ad.Reward(LocationTracking.GetCoinAds, earned =>
    {
        if (!earned) return;
        var amount = RemoteConfig.Instance.gameConfig.CoinGetInReward;
        GameData.I!.Coin += amount;
        Paid("You got " + amount.ToString(CultureInfo.InvariantCulture) + " coins", ItemIcons.Coin, coinPrize, coinBalance);
    });

    public void GetDiamond() => _ad.Reward(LocationTracking.GetDiamondAds, earned =>
    {
        if (!earned) return;
        var amount = RemoteConfig.Instance.gameConfig.DiamondGetInReward;
        GameData.I!.Diamond += amount;
        Paid("You got " + amount.ToString(CultureInfo.InvariantCulture) + " tapes", ItemIcons.Tape, diamondPrize, diamondBalance);
    });

    private void Paid(string toast, string icon, RectTransform? from, RectTransform? to)
    {
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        ToastMgr.Instance.Show(toast);
        ScreenKit.Sound("SuccessReward");
        if (flight != null && from != null && to != null && IsActiveAndEnabled) flight.Fly(icon, 8, from, to, FlightStyles.Burst);
    }

    public void ClosePopup()
    {
        if (_closing) return;
        _closing = true;
        ScreenKit.CloseAnimated(this, () => Pop());
    }

    public override void HandleSafeChoice() => ClosePopup();

    public override Button? DefaultButton => FirstShown(closeButton);
}
