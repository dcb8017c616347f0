/*
 * Lets the player pick a game mode or unlock one with tapes, which the save data calls Diamond. A
 * press on an open mode stores it and closes the popup; a press on a locked one pays the price and
 * leaves the popup up. Closing is animated, and only afterwards does the popup pop itself,
 * announce the mode and push the home popup. The cards hold no state of their own about locks:
 * they reread the counters, price and balance whenever the popup is enabled or a data event
 * arrives.
 */
using Fuzzo.Core.Audio;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Fuzzo.Services.Platform;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Home;

/// <summary>The mode cards as the screen sees them; the numbers are the cards' own coding.</summary>
public enum ModeGameType
{
    PinPull = 0,
    RopeRescue = 1,
    CutRescue = 2,
}

/// <summary>The mode-selection popup: choose an open mode, or open a locked one with tapes.</summary>
public sealed class SelectModePopup : BaseUIMenu
{
    public Button? ropeRescueModeButton, pinPullModeButton, cutRescueButton, settingBtn;
    public readonly List<ItemSelectModeController> listItemSelectMode = new();
    /// <summary>
    /// True from the start of the closing animation until the popup is enabled again; presses and
    /// further closes are ignored meanwhile.
    /// </summary>
    public bool isClosing;

    protected override void Awake()
    {
        ropeRescueModeButton?.AddListener(() => SelectModeButtonClick(ModeGameType.RopeRescue));
        pinPullModeButton?.AddListener(() => SelectModeButtonClick(ModeGameType.PinPull));
        cutRescueButton?.AddListener(() => SelectModeButtonClick(ModeGameType.CutRescue));
        settingBtn?.AddListener(() => CanvasManager.Push(GlobalUIInfo.SettingPopup));
        // Either event redraws the cards, so a changed balance or a mode unlocked elsewhere shows
        // while the popup is up.
        this.ListenWhileEnabled(EventID.UpdateData, OnDataChanged);
        this.ListenWhileEnabled(EventID.CheckModeUnlocked, OnDataChanged);
    }

    protected override void OnEnable()
    {
        GameData.I!.RopeTapeBonusReward = 0;
        if (AudioManager.Exists()) AudioManager.Instance.StopShot();
        PlatformServices.Banner.ShowBanner();
        // Cleared here so that an instance shown again after closing accepts presses.
        isClosing = false;
        RefreshCards();
    }

    private void OnDataChanged(Component? sender, object? param) => RefreshCards();

    private void RefreshCards()
    {
        foreach (var card in listItemSelectMode) card.Refresh();
    }

    /// <summary>The game mode (<see cref="GameData.GameMode"/>) a card stands for.</summary>
    public static int GameModeOf(ModeGameType type) => type switch
    {
        ModeGameType.PinPull => ModeCounters.PinPull,
        ModeGameType.CutRescue => ModeCounters.CutRescue,
        _ => ModeCounters.RopeRescue,
    };

    /// <summary>The tapes that open a mode.</summary>
    public static int PriceOf(ModeGameType type)
    {
        // Prices are read from the remote configuration on each call. An unlisted type falls back
        // to Rope Rescue, as in GameModeOf, so a new card needs a case in both.
        var prices = RemoteConfig.Instance.selectModeConfig;
        return type switch
        {
            ModeGameType.PinPull => prices.DiamondUnlockPinPull,
            ModeGameType.CutRescue => prices.DiamondUnlockCutRescue,
            _ => prices.DiamondUnlockRopeRescue,
        };
    }

    public void SelectModeButtonClick(ModeGameType type)
    {
        if (isClosing) return;
        var d = GameData.I!;
        // The card's number is not a game mode number, so it goes through GameModeOf rather than a
        // cast.
        var mode = new ModeCounters(GameModeOf(type));
        if (mode.IsOpen)
        {
            // Stored before closing, because the screens refreshed in Closed read the mode from
            // the save.
            d.GameMode = mode.Mode;
            CloseClick();
            return;
        }
        var price = PriceOf(type);
        // An exact balance is enough: 30 tapes at a price of 30 unlock the mode and leave 0.
        if (d.Diamond < price)
        {
            CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, false);
            // If the popup did not come up, a toast tells the player instead.
            if (CanvasManager.IsSpecificUIShown(GlobalUIInfo.NotEnoughCoinPopup) == null) ToastMgr.Instance.Show("Not enough tapes!");
            return;
        }
        // Unlocking does not select the mode; the player presses the card again to play it. Lock
        // and balance are both changed before the events go out, so listeners see the finished
        // purchase.
        mode.IsOpen = true;
        d.Diamond -= price;
        EventDispatcher.PostEvent(EventID.UpdateData, this);
        EventDispatcher.PostEvent(EventID.CheckModeUnlocked, this);
        ToastMgr.Instance.Show(type switch
        {
            ModeGameType.PinPull => "Pin Pull Unlocked!",
            ModeGameType.CutRescue => "Cut Rescue Unlocked!",
            _ => "Rope Rescue Unlocked!",
        });
    }

    public void CloseClick()
    {
        if (isClosing) return;
        isClosing = true;
        ScreenKit.CloseAnimated(this, Closed);
    }

    /// <summary>
    /// Runs when the closing animation ends. The pop and the push share a frame, so
    /// HomeCentralPanel finds the home popup already open and adds none. That push also makes
    /// HomeMenu show the hero again in the pose of the chosen mode.
    /// </summary>
    private void Closed()
    {
        Pop();
        EventDispatcher.PostEvent(EventID.CheckMode, this);
        DecoHomeBG.I?.ShowDeco(true);
        CanvasManager.Push(GlobalUIInfo.HomePopup);
    }

    /// <summary>
    /// Leaves the selected mode as it was and goes on to the home popup.
    /// </summary>
    public override void HandleSafeChoice() => CloseClick();

    /// <summary>The mode played last.</summary>
    public override Button? DefaultButton => GameData.I?.GameMode switch
    {
        ModeCounters.PinPull => FirstShown(pinPullModeButton),
        ModeCounters.CutRescue => FirstShown(cutRescueButton),
        _ => FirstShown(ropeRescueModeButton),
    };
}

/// <summary>One mode card: open (with its progress) or locked with its tape price.</summary>
public sealed class ItemSelectModeController : Component
{
    public ModeGameType modeGameType;
    public GameObject? lockObject, unlockedObject;
    public Label? infoLockText, progressValueText;
    /// <summary>A picture of the mode's first level, over the card's backdrop.</summary>
    public Image? preview;

    /// <summary>
    /// Safe to repeat: everything but the picture is recomputed from the save and the
    /// configuration.
    /// </summary>
    public void Refresh()
    {
        ShowPreview();
        var open = new ModeCounters(SelectModePopup.GameModeOf(modeGameType)).IsOpen;
        var price = SelectModePopup.PriceOf(modeGameType);
        unlockedObject?.SetActive(open);
        lockObject?.SetActive(!open);
        if (!open && infoLockText != null) infoLockText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "UNLOCK WITH {0} TAPES", price);
        // The progress shown is the tape balance against the price, not levels: 12 tapes at a
        // price of 30 read "12/30". It is set for open cards as well.
        if (progressValueText != null) progressValueText.Text = GameData.I!.Diamond + "/" + price;
    }

    private void ShowPreview()
    {
        // A picture once set is kept. If none could be drawn, the image is hidden so the backdrop
        // shows, and later refreshes get the remembered null from LevelPictures without drawing
        // again.
        if (preview == null || preview.Sprite != null) return;
        preview.Sprite = LevelPictures.FirstLevel(SelectModePopup.GameModeOf(modeGameType));
        preview.GameObject.SetActive(preview.Sprite != null);
    }
}
