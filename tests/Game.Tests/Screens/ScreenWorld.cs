using System.Text;
using System.Text.Json.Nodes;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Hud;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Config;
using Game.Tests.Support;
using Toybox.Scenes;
using Toybox.Storage;
using Toybox.UI;

namespace Game.Tests.Screens;

/// <summary>
/// The real game running headless for screen tests, with scripted ads and small steps a person would take:
/// tap a button by name, wait until something shows, read the balance that was saved.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    private readonly GameTestHost _game;

    /// <param name="dataFolder">The player's data folder; a fresh one when not given.</param>
    public ScreenWorld(string? dataFolder = null)
    {
        _game = new GameTestHost(dataFolder);
        PersistentObjects.EnsureBuilt();
        _game.Host.Step();
        ScreenAds.Service = Ads;
        Analytics = new MemoryAnalyticsSink();
        TrackingManager.Instance.Service.Sinks.Add(Analytics);
    }

    /// <summary>Popups scale in over 0.3 s; a tap lands after that.</summary>
    private const float PopInSeconds = 0.35f;

    public ScriptedAds Ads { get; } = new();
    public MemoryAnalyticsSink Analytics { get; }
    public GameData Data => GameData.I!;
    public RemoteConfig Config => RemoteConfig.Instance;
    public Toybox.Hosting.HeadlessHost Host => _game.Host;

    /// <summary>Per-mode play (the mixed sequence switched off).</summary>
    public void PlayPerMode() => Config.levelConfig2.Mixlevel = false;

    /// <summary>Mixed play over a short sequence of mode codes.</summary>
    public void PlayMixed(params int[] typeLevel)
    {
        Config.levelConfig2.Mixlevel = true;
        Config.levelConfig2.TypeLevel = typeLevel;
        Data.NumberMixLevel = typeLevel.Length;
    }

    public void Load(string scene)
    {
        _game.Load(scene);
        Host.Step(2);
    }

    /// <summary>Opens a level of a mode scene and waits, as a player does, until it is in play; returns the HUD.</summary>
    public GameMenu EnterLevel(string scene, int gameMode, int level)
    {
        var mode = new ModeCounters(gameMode);
        mode.Current = level;
        mode.Unlocked = level - 1;
        Data.GameMode = gameMode;
        Load(scene);
        Until("the level is in play", () => ModeLevelSpawner.IsLevelInPlay(gameMode), 3);
        return Screen<GameMenu>(GlobalUIInfo.GameMenu);
    }

    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public void Until(string what, Func<bool> condition, float seconds = 5) =>
        Assert.True(Host.RunUntil(condition, seconds), "timed out waiting until " + what);

    public void UntilScene(string scene) => Until("scene " + scene + " is loaded", () => SceneManager.ActiveScene.Name == scene && !SceneLoadManager.Instance.isLoading, 8);

    public T Screen<T>(string identifier) where T : BaseUIMenu
    {
        var menu = CanvasManager.IsSpecificUIShown(identifier);
        Assert.True(menu != null, identifier + " is not shown; open: " + string.Join(", ", CanvasManager.GetAllOpenedUI().Select(m => m.UIIdentifier)) + " in " + SceneManager.ActiveScene.Name);
        return Assert.IsType<T>(menu);
    }

    public bool Shown(string identifier) => CanvasManager.IsSpecificUIShown(identifier) != null;

    /// <summary>Taps the centre of a button on screen, as a person would once the screen has popped in.</summary>
    public void Tap(Button? button) => TapOn(button);

    /// <summary>Taps the centre of anything pressable on screen (a button, a toggle), once the screen has popped in.</summary>
    public void TapOn(Component? target)
    {
        Assert.NotNull(target);
        Host.RunSeconds(PopInSeconds);
        Assert.True(target!.IsActiveAndEnabled, target + " is hidden");
        var canvas = target.GetComponentInParent<Canvas>()!;
        var rect = target.GetComponent<RectTransform>()!;
        Host.Tap(canvas.CanvasToScreen(rect.CanvasCenter));
    }

    /// <summary>Taps the button of that name inside a shown screen.</summary>
    public void Tap(BaseUIMenu screen, string path) => Tap(screen.Transform.Find(path)?.GameObject.GetComponent<Button>());

    /// <summary>The coin balance in the save file on disk.</summary>
    public int StoredCoin() => StoredInt("Coin");

    /// <summary>A whole-number field of the save file on disk, as the record names it.</summary>
    public int StoredInt(string field)
    {
        BackgroundWrites.Flush();
        var file = DataFolder.File(SaveGameManager.MANDATORY_SAVE_NAME);
        var key = Encoding.UTF8.GetBytes(DeviceIdentity.Id);
        var bytes = File.ReadAllBytes(file);
        for (var i = 0; i < bytes.Length; i++) bytes[i] ^= key[i % key.Length];
        var map = JsonNode.Parse(Encoding.UTF8.GetString(bytes))!.AsObject();
        return JsonNode.Parse(map["_values"]![0]!.GetValue<string>())![field]!.GetValue<int>();
    }

    public void Dispose() => _game.Dispose();
}
