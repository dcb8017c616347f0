/*
 * Supplies the fixed vocabulary of the tracking calls. TrackingManager puts values such as states
 * and locations into event parameters as they are, and AnalyticValue.From turns them into their
 * member names, so AdsType.app_open arrives as "app_open". Renaming a member therefore changes the
 * reported data, while its number is not sent.
 */
namespace Fuzzo.Services.Analytics;

/// <summary>The identifier enumerations of the analytics events; values are sent by name.</summary>
public static class AnalyticID
{
    public enum ScreenID
    {
        /// <summary>
        /// ScreenAnalytics uses the name as a parameter key, TrackButtonGameScreen as the value of
        /// "screen". There is no none member, so an unset field reads as RevivePopup.
        /// </summary>
        RevivePopup, Home, SettingPopup, SkinPopup, NotEnoughCoin, SelectModePopup, SpinPopup, DailyRewardPopup,
        SpinItemInGamePopup, WinPopup, LosePopup, RopeRescueGame, PinPullGame, LotteryPopup, DecoPopup, CutRescue, EventPopup,
    }

    /// <summary>
    /// Also picks the placeholder's look in API.ShowAdsFake, where none falls through to the banner
    /// panel.
    /// </summary>
    public enum AdsType { none, banner, interstitial, rewarded, app_open }

    public enum MonetizationState
    {
        none, click, loaded, completed, pending, load_failed, show_failed, deny, show_success, close, failed, request, show_request,
    }

    public enum GameEconomyState { none, spend, earn }

    /// <summary>
    /// Shared by the game_skin and game_skill events.
    /// </summary>
    public enum GameSkinState { none, unlock, trying, select, preview }

    public enum UseBehaviourState { none, app_quit, uninstall }

    /// <summary>
    /// The member name becomes the event name itself: game_start at level 3 is sent as event
    /// "game_start" with level "3".
    /// </summary>
    public enum GamePlayEvent { none, game_start, game_playing, game_end }

    public enum GamePlayParam { none, level, mode, map, location, state }

    /// <summary>Names of the tracked buttons.</summary>
    public enum ButtonID
    {
        GetSkinInNewSkin, Setting, LoseIt, X2Reward, SoundSetting, VibrationSetting, Close, SkinShop, CloseGetMore, RandomBtn,
        PrePageSkin, NextPageSkin, BtnOk, BtnGetShied, BtnX2Speed, SelectMode, GetCoin, GetDiamond, GetSkin, OpenGetMore,
        SpinFree, SpinAds, OpenSpin, BonusItem, SpinDiamond, Resume, UnlockSkinDiamond, UnlockSkinAds, PinPullMode, RopeRescueMode,
        GetMoreCoin, GetMoreDiamond, CloseSkin, SelectLevel, Play, SkipLevel, CutRescueMode, Pause, ReplayLevel, BuyTapeSkin,
        BuyCoinSkin, SelectSkin, OpenChestFree, OpenChestAds, LoseChest, Home, Decor, Replay,
    }

    /// <summary>Where an ad or economy action happened; every ad call passes one.</summary>
    public enum LocationTracking
    {
        /// <summary>
        /// Names that differ only in style are separate values: spin_ads and SpinAds are reported
        /// as two locations.
        /// </summary>
        none, main_menu, gameplay, spin_popup, daily_reward_popup, skin_popup, shop_popup, coin_ads_shop, diamond_ads_shop,
        lose_popup, victory_popup, x2_reward_victory, revive_popup, x2_reward_spin, unlock_by_diamond_skin_popup,
        unlock_by_coin_skin_popup, random_skin_coin, random_skin_diamond, more_coin_skin_popup, unlock_by_ads_skin_popup,
        new_skin_popup, more_time_popup, booster_popup, bonus_diamond_ads_shop, x2_daily_reward, bonus_x2_daily_reward,
        bonus_more_time, bonus_revive_popup, bonus_try_skill, skill_popup, coin_ads_shop_skin, bonus_skin_popup,
        bonus_coin_ads_skin_popup, bonus_skin_ads_skin_popup, unlock_skin_ads_skin_popup, bonus_x2_reward_victory,
        close_victory_popup, bonus_get_new_skin, get_new_skin, get_diamond_new_skin, spin_ads, bonus_spin_ads,
        bonus_x2_reward_spin, setting_replay, setting_back_home, splash, GetAdsEvent, ReplayLevel, SkipLevel, GetCoinAds,
        GetDiamondAds, X2DailyReward, SpinAds, X2SpinReward, SkinButton, DecorButton, GachaAds, Home, NextLevel,
        X2RopeCoinReward, GetSkinAdsProgress, ChestAds, LotteryOpenBoxAds, HintGhost,
    }

    /// <summary>The attribution events that carry a configured token (see <see cref="AttributionTokens"/>).</summary>
    public enum AttributionEventToken
    {
        /// <summary>
        /// Keys for AttributionTokens.TokenFor, which gives null when no token is configured for
        /// the member or its length is not six.
        /// </summary>
        first_open, inter_click, inter_impression, reward_click, reward_completed, reward_impression, rope_rescue_play, pin_pull_play,
    }
}
