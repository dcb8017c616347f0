/*
 * Stages the hero and the companion in the home scene and keeps them in step with the screens over
 * it. On start it picks the first popup to push, and each push comes back through the canvas
 * event, which shows or hides the hero and sets pose, hands and skins from the saved game mode and
 * skin ids. Other screens call in to preview skins or to slide the figures in and out. The slides
 * share two tween fields, which are stopped before new ones begin, and a figure index that tells
 * which of the two is the main one.
 */
using System.Globalization;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Lottery;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Screens.Home;

/// <summary>
/// The home scene's main menu: the hero (and in some screens the companion) standing in the room, the balances and
/// the feature buttons. It shows or hides the figures as other screens open over it.
/// </summary>
public sealed class HomeMenu : SingletonUI<HomeMenu>
{
    private const string SitAnimation = "Mode2/sit";
    private const float SlideSeconds = 0.3f;
    private static readonly Vector2 SitPosition = new(-180, -316);
    private static readonly Vector2 StandPosition = new(0, -235);

    public FigureGraphic? character, fuzzo;
    public RectTransform? rectChar, rectFuzzo;
    public GameObject? handRed, handBlue;
    public string currentAnimationState = "";
    public string linkAnimMode = "Mode1/";
    public int indexShowCharacterMain;
    /// <summary>
    /// Horizontal distance from the centre at which slides begin (negative side) and end (positive
    /// side).
    /// </summary>
    public float posCache = 1184;
    private Tween? _charTween, _fuzzoTween;

    protected override void Awake()
    {
        base.Awake();
        WhileEnabled(() => CanvasManager.EventOnMenuPushed += OnMenuPushed, () => CanvasManager.EventOnMenuPushed -= OnMenuPushed);
    }

    /// <summary>
    /// Picks what opens on arrival at home. An earned lottery goes first and returns early, so an
    /// earned event is not taken and stays pending for a later arrival. Otherwise the central panel
    /// is pushed before the event popup, so it is already there when the event closes.
    /// </summary>
    protected override void Start()
    {
        if (SceneManager.ActiveScene.Name != GameScenes.Home) return;
        fuzzo?.GameObject.SetActive(false);
        if (HomeArrival.TakeLottery())
        {
            CanvasManager.Push(GlobalUIInfo.LotteryPopup, LotteryPopup.Earned);
            return;
        }
        CanvasManager.Push(PlayRules.IsMixed ? GlobalUIInfo.HomePopup : GlobalUIInfo.SelectModePopup);
        if (!HomeArrival.TakeEvent()) return;
        GameData.I!.CountShowEvent = 0;
        CanvasManager.Push(GlobalUIInfo.EventPopup);
    }

    /// <summary>
    /// Home, skin and gacha popups bring the hero back; settings, daily reward and the
    /// not-enough-coins popup leave him as he is; any other screen hides him.
    /// </summary>
    private void OnMenuPushed(BaseUIMenu menu)
    {
        var name = menu.GameObject.Name;
        // Compares the object's name with the last path segment of the id plus "(Clone)": id "a/b"
        // matches "b(Clone)". Without a slash, LastIndexOf gives -1 and the whole id is used.
        bool Is(string id) => name == id[(id.LastIndexOf('/') + 1)..] + "(Clone)";
        if (Is(GlobalUIInfo.HomePopup) || Is(GlobalUIInfo.SkinPopup) || Is(GlobalUIInfo.GachaPopup))
        {
            character?.GameObject.SetActive(true);
            // The hero sits for the home popup and stands for the other two. The gacha keeps his
            // position, because MoveCharAndFuzzoInGacha slides him to his place.
            CheckMode(Is(GlobalUIInfo.HomePopup), !Is(GlobalUIInfo.GachaPopup));
        }
        else if (!Is(GlobalUIInfo.SettingPopup) && !Is(GlobalUIInfo.DailyRewardPopup) && !Is(GlobalUIInfo.NotEnoughCoinPopup))
        {
            character?.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The order matters: the hands and the animation prefix are set from the game mode first, then
    /// SetAnimSit builds the idle name from that prefix and hides the hands again if the hero sits.
    /// </summary>
    public void CheckMode(bool isHome, bool changePos)
    {
        var ropeRescue = GameData.I!.GameMode == ModeCounters.RopeRescue;
        handRed?.SetActive(ropeRescue);
        handBlue?.SetActive(ropeRescue);
        linkAnimMode = ropeRescue ? "Mode1/" : "Mode2/";
        ShowSelectedSkin();
        ShowFuzzoSelectedSkin();
        SetAnimSit(isHome, changePos);
    }

    /// <summary>
    /// Sitting hides the hands, but standing does not show them again; CheckMode does that.
    /// </summary>
    public void SetAnimSit(bool sit, bool changePos)
    {
        if (sit)
        {
            handRed?.SetActive(false);
            handBlue?.SetActive(false);
        }
        Play(sit ? SitAnimation : linkAnimMode + "idle");
        if (changePos && rectChar != null) rectChar.AnchoredPosition = sit ? SitPosition : StandPosition;
    }

    private void Play(string animation)
    {
        // Skipping the animation already playing keeps its loop from starting over. With no figure
        // yet the state is left unchanged, so a later call can still start it.
        if (animation == currentAnimationState || character?.Figure == null) return;
        currentAnimationState = animation;
        character.Figure.SetAnimation(0, animation, true);
    }

    public void ShowSkinSelect(int id) => character?.Figure?.SetSkin(id.ToString(CultureInfo.InvariantCulture));

    public void ShowFuzzoSkinSelect(int id)
    {
        var figure = fuzzo?.Figure;
        if (figure == null) return;
        // Skin 12 is the rainbow companion: its own rig, dressed as skin "1".
        var rainbow = id == 12;
        var data = rainbow ? FuzzoFigure.RainbowData : FuzzoFigure.Data;
        var skin = rainbow ? "1" : id.ToString(CultureInfo.InvariantCulture);
        // The rig is swapped only when it differs. Going from skin 3 to 12 changes to the rainbow
        // data with skin "1"; going from 3 to 5 only changes the skin.
        if (figure.Data != data) figure.ChangeData(data, skin);
        else figure.SetSkin(skin);
        figure.SetSlotsToSetupPose();
        if (figure.HasAnimation("idle")) figure.SetAnimation(0, "idle", true);
    }

    public void ShowSelectedSkin()
    {
        ShowSkinSelect(GameData.I!.SkinSelectedID);
        character?.Figure?.SetSlotsToSetupPose();
    }

    public void ShowFuzzoSelectedSkin() => ShowFuzzoSkinSelect(GameData.I!.SkinFuzzoSelectedID);

    /// <summary>Slides the hero or the companion in (0.3 s, linear) and the other one out.</summary>
    public void ShowMainSkin(bool showHero, bool playerSit, Action? callback)
    {
        // The callback runs when the incoming slide completes, so it is not called on this return
        // or when the wanted figure is already the main one.
        if (rectChar == null || rectFuzzo == null || character == null || fuzzo == null) return;
        var shown = showHero ? 0 : 1;
        if (indexShowCharacterMain == shown)
        {
            if (showHero && playerSit) SetAnimSit(true, true);
            return;
        }
        // An old slide left running would fight the new one over the position, and its completion
        // could hide the figure now coming in.
        StopSlides();
        indexShowCharacterMain = shown;
        var y = playerSit ? SitPosition.Y : StandPosition.Y;
        var incoming = showHero ? rectChar : rectFuzzo;
        var outgoing = showHero ? rectFuzzo : rectChar;
        // A seated hero starts at (-1184, -316) and ends at (-180, -316); a standing one ends at x
        // 0. The companion uses the standing height whatever playerSit says.
        incoming.AnchoredPosition = new Vector2(-posCache, showHero ? y : StandPosition.Y);
        incoming.GameObject.SetActive(true);
        // Undoes the mirroring that MoveCharAndFuzzoInGacha leaves on the companion.
        rectFuzzo.Transform.LocalScale = new Vector2(1.2f);
        var toX = showHero && playerSit ? SitPosition.X : 0;
        var inTween = Slide(incoming, new Vector2(toX, incoming.AnchoredPosition.Y)).OnComplete(() => callback?.Invoke());
        var outTween = Slide(outgoing, new Vector2(posCache, outgoing.AnchoredPosition.Y)).OnComplete(() => outgoing.GameObject.SetActive(false));
        (_charTween, _fuzzoTween) = showHero ? (inTween, outTween) : (outTween, inTween);
    }

    /// <summary>Both figures side by side for the gacha machine, the companion mirrored.</summary>
    public void MoveCharAndFuzzoInGacha()
    {
        if (rectChar == null || rectFuzzo == null) return;
        StopSlides();
        rectChar.GameObject.SetActive(true);
        rectFuzzo.GameObject.SetActive(true);
        // Both figures are visible, but the companion counts as the main one, so a following
        // ShowMainSkin for the hero does slide him in and the companion out.
        indexShowCharacterMain = 1;
        // Changes the pose without moving the hero, since the slide below starts from wherever he
        // stands.
        SetAnimSit(false, false);
        rectFuzzo.Transform.LocalScale = new Vector2(-1.2f, 1.2f);
        _charTween = Slide(rectChar, new Vector2(-400, -345));
        _fuzzoTween = Slide(rectFuzzo, new Vector2(400, -345));
    }

    private void StopSlides()
    {
        _charTween?.Kill();
        _fuzzoTween?.Kill();
    }

    private static Tween Slide(RectTransform rect, Vector2 to) =>
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, SlideSeconds, rect).SetEase(Ease.Linear).SetUpdate(true);
}
