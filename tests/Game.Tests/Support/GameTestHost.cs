using Fuzzo.Core.Scenes;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Support;

/// <summary>A headless run of the real game: scenes registered, content from the build output, a fresh data folder.</summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder);
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        GameScenes.RegisterAll();
    }

    public HeadlessHost Host { get; }

    /// <summary>Loads a scene directly, as the engine loads the first one.</summary>
    public void Load(string scene)
    {
        SceneManager.LoadSceneAsync(scene);
        Host.Step(2);
    }

    public bool RunUntil(Func<bool> condition, float maxSeconds = 30) => Host.RunUntil(condition, maxSeconds);

    public void Dispose() => Host.Dispose();
}
