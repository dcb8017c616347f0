/*
 * These tests follow the win screen's progress bar from its stored value to the free skin it
 * offers when full. The constructor fixes the amount added per win, so each expected value can be
 * worked out by hand. One test samples the bar frame by frame to check its movement, its label and
 * the saved value. The other fills the bar, taps the ad button and checks both outcomes of the ad,
 * with and without skins left to win.
 */
using System.Globalization;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Game.Tests.Screens;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Game.Tests.Economy;

/// <summary>The win screen's bar toward a free skin: how it fills, and what the free-skin ad pays when watched or skipped.</summary>
public class WinSkinBarTests : IDisposable
{
    private readonly ShopWorld _s = new();
    private ScreenWorld W => _s.W;

    public WinSkinBarTests()
    {
        // Every entry is 15, so the step is the same whichever one is used: 30 becomes 45, and 90
        // would become 105 but stops at 100.
        W.Config.progressSkinConfig.ValueAddProgress = [15, 15, 15, 15];
        W.Config.progressSkinConfig.IsGoHome = false;
    }

    public void Dispose() => _s.Dispose();

    [Theory]
    [InlineData(30, 45, false)]
    [InlineData(0, 15, false)]
    [InlineData(90, 100, true)]
    public void The_bar_fills_from_the_stored_value_to_the_new_one_and_its_label_never_counts_past_it(float before, float after, bool full)
    {
        W.Data.ValueProgressSkinCharater = before;
        var bar = _s.Win().skinProgress!;
        W.Until("the bar shows", () => bar.objProgress!.ActiveSelf, 1);

        var fills = new List<float>();
        var labels = new List<int>();
        // Each pass reads the bar before stepping the host, so the first sample is the state in
        // which the bar was first seen and the last is taken 39 frames later.
        for (var i = 0; i < 40; i++)
        {
            fills.Add(bar.skinProgressLine!.FillAmount);
            labels.Add(int.Parse(bar.txt_ValueProgressSkin!.Text.TrimEnd('%'), CultureInfo.InvariantCulture));
            W.Host.Step();
        }

        // The bar shows at the stored value and has moved one frame by the time it is seen.
        Assert.InRange(fills[0], before / 100, before / 100 + 0.02f);
        Assert.Equal(after / 100, fills[^1], 3);
        // At least one sample must lie strictly between start and end, which fails if the bar
        // jumps straight to its new value.
        Assert.Contains(fills, f => f > before / 100 + 0.001f && f < after / 100 - 0.001f);
        // A list equal to its own sorted copy never goes down, so neither the fill nor the label
        // may move backwards, even by one frame.
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(labels.Order(), labels);
        // Equal ends turn the range into an exact match: the highest label must be 45 for a bar
        // ending at 45, neither short of it nor past it.
        Assert.InRange(labels.Max(), after, after);
        Assert.Equal(after, W.Data.ValueProgressSkinCharater);
        Assert.Equal(full, bar.rewardSkinPopup!.ActiveSelf);
    }

    /// <summary>
    /// The first flag says whether every shop skin is owned, the second whether the ad earns its
    /// reward. The four rows cover each combination.
    /// </summary>
    public static TheoryData<bool, bool> Offers => new()
    {
        // every shop skin owned (the offer is ten tapes), the ad watched to the end
        { false, true },
        { false, false },
        { true, true },
        { true, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_full_bar_offers_a_free_skin_for_an_ad_and_a_skipped_ad_pays_nothing(bool everySkinOwned, bool earned)
    {
        if (everySkinOwned) foreach (var id in W.Config.skinshopConfigNew2.ListSkinIDCharacter) W.Data.UnlockSkin(id);
        // One step of 15 from 90 fills the bar, which is what opens the offer.
        W.Data.ValueProgressSkinCharater = 90;
        W.Ads.Earn = earned;
        var win = _s.Win();
        var bar = win.skinProgress!;
        W.Until("the offer opens", () => bar.rewardSkinPopup!.ActiveSelf, 2);
        // ToList takes a copy, so a skin unlocked by the tap cannot slip into the list it is
        // compared with.
        var owned = W.Data.ListSkinUnlocked.ToList();

        W.Tap(bar.getRewardSkinBtn);
        W.Seconds(0.2f);

        Assert.Equal([LocationTracking.GetSkinAdsProgress], W.Ads.Rewarded);
        Assert.Equal(earned, win.watchedAds);
        Assert.Equal(!earned, bar.rewardSkinPopup!.ActiveSelf);
        if (!earned)
        {
            // After a skipped ad the bar stays full at 100 and the round count at 0, while the
            // popup stays open and the bottom buttons stay hidden.
            Assert.Equal((100f, 0, 0, 1), (W.Data.ValueProgressSkinCharater, W.Data.IndexGetSkinProgress, W.Data.Diamond, W.Data.SkinSelectedID));
            Assert.Equal(owned, W.Data.ListSkinUnlocked);
            Assert.False(win.nextLevelButton!.GameObject.ActiveSelf);
            return;
        }
        // A watched ad empties the bar and moves the round count from 0 to 1, whether the reward
        // is a skin or tapes.
        Assert.Equal((0f, 1), (W.Data.ValueProgressSkinCharater, W.Data.IndexGetSkinProgress));
        if (everySkinOwned)
        {
            Assert.Equal((10, "You got 10 tapes!"), (W.Data.Diamond, ToastMgr.Instance.toastText!.Text));
        }
        else
        {
            Assert.Equal(bar.idSkinReward, W.Data.SkinSelectedID);
            // Comparing with the old list plus one id checks that exactly one skin was added, at
            // the end, with the earlier ones untouched.
            Assert.Equal(owned.Append(bar.idSkinReward), W.Data.ListSkinUnlocked);
            Assert.Equal((0, "You got 1 skin!"), (W.Data.Diamond, ToastMgr.Instance.toastText!.Text));
        }
        W.Until("the bottom buttons return", () => win.nextLevelButton!.GameObject.ActiveSelf, 3);
    }
}
