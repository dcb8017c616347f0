using Fuzzo.Core.UI;

namespace Fuzzo.Economy.Skins;

/// <summary>Opens the top-up popup for the missing currency (true coins, false tapes); a toast says it while that popup is not built.</summary>
public static class NotEnoughPrompt
{
    public static void Open(bool coinsMissing)
    {
        CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, coinsMissing);
        if (CanvasManager.IsSpecificUIShown(GlobalUIInfo.NotEnoughCoinPopup) == null)
            ToastMgr.Instance.Show(coinsMissing ? "Not enough coins!" : "Not enough tapes!");
    }
}
