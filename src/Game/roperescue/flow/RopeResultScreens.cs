using Fuzzo.Core.Art;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.RopeRescue;

/// <summary>
/// Plain result popups for the mode, registered only while the game's own "Popups/WinPopup" and
/// "Popups/LosePopup" are absent, so a level can always be left: next level on a win, retry on a loss.
/// </summary>
public static class RopeResultScreens
{
    public static void RegisterMissing()
    {
        Register(GlobalUIInfo.WinPopup, "LEVEL COMPLETE!", "NEXT", ButtonColor.Green, NextLevel);
        Register(GlobalUIInfo.LosePopup, "OH NO!", "RETRY", ButtonColor.Orange, Retry);
    }

    private static void Register(string identifier, string title, string caption, ButtonColor color, Action<BaseUIMenu> onPress)
    {
        var path = GlobalUIInfo.UIDefaultPath + identifier;
        // Anything already at this path wins unless it is the very template kept in Mine, so a
        // repeated call may replace our own popup but not one supplied by the game.
        if (Resources.Exists(path) && !(Mine.TryGetValue(path, out var own) && ReferenceEquals(own, Resources.Load(path)))) return;
        Resources.Register(path, parent =>
        {
            var root = UiFactory.FullScreen(identifier, parent!);
            var menu = root.GameObject.AddComponent<RopeResultPopup>();
            menu._UILayer = eUILayer.Popup;
            var dim = UiFactory.Image(root, Color.White);
            ArtLibrary.Sliced(InterfaceKit.DimOverlay).ApplyTo(dim);
            var panel = UiFactory.Rect("Panel", root.Transform, new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(860, 560));
            ArtLibrary.Sliced(InterfaceKit.PopupPanel).ApplyTo(UiFactory.Image(panel, Color.White));
            // Init reads panel and levelText, so the factory has to hand both over; Init skips
            // whichever is null.
            menu.panel = panel;
            var ribbon = UiFactory.Rect("Ribbon", panel.Transform, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(760, 170));
            ArtLibrary.Sliced(InterfaceKit.HeaderRibbon).ApplyTo(UiFactory.Image(ribbon, Color.White));
            UiFactory.Label(UiFactory.FullScreen("Title", ribbon.Transform), title, 70, Color.White, 6);
            var level = UiFactory.Label(UiFactory.Rect("Level", panel.Transform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(700, 110)), "", 64, UiFactory.Ink);
            menu.levelText = level;
            var button = UiFactory.Rect("Button", panel.Transform, new Vector2(0.5f, 0.24f), Vector2.Zero, new Vector2(460, 160));
            UiFactory.Button(button, caption, Color.White, () => onPress(menu), fontSize: 72);
            ArtLibrary.Sliced(InterfaceKit.Button(color)).ApplyTo(button.GameObject.GetComponent<Image>()!);
            return root.GameObject;
        });
        // Loaded back at once because this exact reference is what the check above compares on a
        // later call.
        Mine[path] = Resources.Load(path)!;
    }

    /// <summary>The templates this class registered, told apart from the game's own popups by reference.</summary>
    private static readonly Dictionary<string, Template> Mine = new();

    private static void NextLevel(BaseUIMenu menu)
    {
        CanvasManager.PopSelf(menu, false);
        var data = GameData.I;
        if (data == null) return;
        var next = data.CurrentLevelRope + 1;
        // Replaying an old level must not lower the unlock: finishing level 2 with 7 unlocked
        // gives next = 3 and keeps 7, while finishing 7 raises it to 8.
        data.LevelRopeUnlocked = Math.Max(data.LevelRopeUnlocked, next);
        // Raised before the mixed check, because NextMixedIsRope uses the new value as its index
        // into the level lists.
        data.CurrentLevel += 1;
        if (RopeLevelLinks.IsMixed() && !NextMixedIsRope(data)) return;
        // After the last rope level the player goes home, and CurrentLevelRope stays on the level
        // just finished.
        if (next > data.NumberRopeLevel) { SceneLoadManager.Instance.LoadSceneHome(); return; }
        data.CurrentLevelRope = next;
        LoadLevelRopeManager.Instance.SpawLevel();
    }

    /// <summary>In mixed play the next entry may belong to another mode: that mode's scene is loaded instead.</summary>
    private static bool NextMixedIsRope(GameData data)
    {
        var config = Fuzzo.Services.Config.RemoteConfig.InstanceOrNull!.levelConfig2;
        var i = data.CurrentLevel;
        // An index outside the list counts as a rope level, so play continues here instead of
        // failing on the array access.
        var type = i >= 0 && i < config.TypeLevel.Length ? config.TypeLevel[i] : Fuzzo.Services.Config.LevelConfig2.Rope;
        var number = i >= 0 && i < config.NameLevel.Length ? config.NameLevel[i] : data.CurrentLevelRope + 1;
        switch (type)
        {
            // The level number is stored before the scene load is requested, and false tells
            // NextLevel to stop without spawning a rope level.
            case Fuzzo.Services.Config.LevelConfig2.PinPull:
                data.CurrentLevelPinPull = number;
                SceneLoadManager.Instance.LoadScenePinPull();
                return false;
            case Fuzzo.Services.Config.LevelConfig2.CutRescue:
                data.CurrentLevelCutRope = number;
                SceneLoadManager.Instance.LoadSceneCutRescue();
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// Leaves every progress field alone, so CurrentLevelRope still names the level that was lost
    /// when the spawn is requested.
    /// </summary>
    private static void Retry(BaseUIMenu menu)
    {
        CanvasManager.PopSelf(menu, false);
        LoadLevelRopeManager.Instance.SpawLevel();
    }
}

/// <summary>A result popup: scales in and shows the level it is about.</summary>
public sealed class RopeResultPopup : BaseUIMenu
{
    public RectTransform? panel;
    public Label? levelText;

    public override void Init(object[]? initParams)
    {
        // Without game data the text falls back to "Level 1".
        if (levelText != null) levelText.Text = "Level " + (GameData.I?.CurrentLevelRope ?? 1);
        if (panel == null) return;
        panel.Transform.LocalScale = new Vector2(0.3f);
        panel.Transform.TweenScale(Vector2.One, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
