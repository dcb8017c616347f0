using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Screens.Routing;
using Fuzzo.Services.Config;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Fuzzo.Benchmarks;

/// <summary>Opens a level as the game does: services running, the mode's scene with its HUD, per-mode play.</summary>
internal static class GameLevel
{
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Opens level <paramref name="level"/>, read from <paramref name="contentRoot"/> when given, else from the shipped content.</summary>
    public static bool Open(HeadlessHost host, int mode, string scene, int level, string? contentRoot = null)
    {
        Resources.ContentRoot = contentRoot ?? ShippedContent;
        GameScenes.RegisterAll();
        PersistentObjects.EnsureBuilt();
        host.Step();
        // The game's services switch the log on as they start; the figures stay readable without it.
        Toybox.Log.Enabled = Environment.GetEnvironmentVariable("BENCH_LOG") == "1";
        RemoteConfig.Instance.levelConfig2.Mixlevel = false;
        var counters = new ModeCounters(mode);
        counters.Current = level;
        counters.Unlocked = level - 1;
        GameData.I!.GameMode = mode;
        SceneManager.LoadSceneAsync(scene);
        host.Step(2);
        return host.RunUntil(() => ModeLevelSpawner.IsLevelInPlay(mode), 10);
    }
}
