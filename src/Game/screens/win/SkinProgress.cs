using Fuzzo.Core;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Services.Config;
using Toybox;

namespace Fuzzo.Screens.Win;

/// <summary>
/// The rules of the win screen's progress toward a free hero skin: each win adds a step; a full bar offers a skin
/// (coin skins first, then tape skins) or, when none is left, ten tapes; taking or declining the offer starts a new round.
/// </summary>
public static class SkinProgress
{
    public const int NoSkinLeft = -1;
    public const int TapesWhenNoSkin = 10;

    private static GameData D => GameData.I!;

    /// <summary>Adds this round's step to the stored value; returns the value before and after (0..100).</summary>
    public static (float Old, float New) Advance()
    {
        var steps = RemoteConfig.Instance.progressSkinConfig.ValueAddProgress;
        var old = D.ValueProgressSkinCharater;
        if (steps.Length == 0)
        {
            Log.Warning("ValueAddProgress is empty; the skin bar does not move");
            return (old, old);
        }
        D.ValueProgressSkinCharater = old + steps[Math.Min(D.IndexGetSkinProgress, steps.Length - 1)];
        return (old, D.ValueProgressSkinCharater);
    }

    public static bool IsFull(float value) => value / 100 >= 1;

    /// <summary>Picks the skin to offer and records it as offered; <see cref="NoSkinLeft"/> when every skin is owned.</summary>
    public static int PickOffer()
    {
        var picked = Walk();
        if (picked == null)
        {
            D.ListSkinProgressHasShow = new List<int>();
            picked = Walk();
        }
        var result = picked ?? NoSkinLeft;
        D.ListSkinProgressHasShow = [.. D.ListSkinProgressHasShow, result];
        return result;
    }

    private static int? Walk()
    {
        var shop = RemoteConfig.Instance.skinshopConfigNew2;
        var coinSkins = new List<int>();
        var tapeSkins = new List<int>();
        for (var i = 0; i < shop.ListSkinIDCharacter.Length; i++)
        {
            var id = shop.ListSkinIDCharacter[i];
            if (D.CheckSkinUnlock(id) || D.ListSkinProgressHasShow.Contains(id)) continue;
            var byTape = i < shop.ListTypeUnlock.Length && shop.ListTypeUnlock[i] == 1;
            (byTape ? tapeSkins : coinSkins).Add(id);
        }
        var pool = coinSkins.Count > 0 ? coinSkins : tapeSkins;
        return pool.Count > 0 ? pool[GameRandom.Range(0, pool.Count)] : null;
    }

    /// <summary>The ad chest's skin: a random hero skin of the progress list that is not owned yet; <see cref="NoSkinLeft"/> when all are.</summary>
    public static int PickChestSkin()
    {
        var left = D.ListSkinProgress.Where(id => !D.CheckSkinUnlock(id)).ToList();
        return left.Count == 0 ? NoSkinLeft : left[GameRandom.Range(0, left.Count)];
    }

    /// <summary>The ad chest's skin is unlocked and equipped. True when the player must go home (the first round's reward).</summary>
    public static bool GrantChestSkin(int id)
    {
        D.UnlockSkin(id);
        D.SkinSelectedID = id;
        EventDispatcher.PostEvent(EventID.UpdateSkin);
        return D.IndexGetSkinProgress == 1;
    }

    /// <summary>The offer was earned by an ad: the skin (unlocked and equipped) or the tapes. True when the player must go home.</summary>
    public static bool Grant(int offer)
    {
        if (offer == NoSkinLeft)
        {
            ToastMgr.Instance.Show("You got 10 tapes!");
            D.Diamond += TapesWhenNoSkin;
            EventDispatcher.PostEvent(EventID.UpdateData);
            NewRound();
            return false;
        }
        D.UnlockSkin(offer);
        D.SkinSelectedID = offer;
        ToastMgr.Instance.Show("You got 1 skin!");
        NewRound();
        EventDispatcher.PostEvent(EventID.UpdateSkin);
        return FirstRoundGoesHome();
    }

    /// <summary>The offer was declined. True when the player must go home.</summary>
    public static bool Decline()
    {
        NewRound();
        return FirstRoundGoesHome();
    }

    private static void NewRound()
    {
        D.ValueProgressSkinCharater = 0;
        D.IndexGetSkinProgress += 1;
    }

    private static bool FirstRoundGoesHome() => D.IndexGetSkinProgress == 1 && RemoteConfig.Instance.progressSkinConfig.IsGoHome;
}
