using Fuzzo.Core.UI;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Offers;

/// <summary>The currency counters as buttons: each opens the top-up popup for its currency.</summary>
public sealed class CurrencyMgr : Component
{
    public Button? moneyButton, diamondButton;

    protected override void Awake()
    {
        moneyButton?.AddListener(MoneyClick);
        diamondButton?.AddListener(DiamondClick);
    }

    public void MoneyClick() => CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, true);

    public void DiamondClick() => CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, false);
}
