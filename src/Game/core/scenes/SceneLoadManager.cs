/*
 * Routes scene changes through one coroutine that covers the screen, clears the old UI, loads the
 * scene and uncovers it again. The public load methods all end in LoadAsyncScene, which takes the
 * isLoading flag before starting Load; Load releases it once the operation is done. Mode loads
 * also store the mode number in GameData first. PersistentObjects puts this component on the
 * object kept across scene loads, so the coroutine outlives the scene it replaces.
 */
using System.Collections;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;
using Toybox;
using Toybox.Scenes;
using Toybox.Hosting;
using Toybox.Timing;

namespace Fuzzo.Core.Scenes;

/// <summary>
/// The one scene router: every scene change goes behind the mask transition, and it is the only writer
/// of the current game mode. A request while a load runs is ignored, so two loads never race.
/// </summary>
public sealed class SceneLoadManager : SceneSingleton<SceneLoadManager>
{
    public string nameSceneSpl = GameScenes.Splash;
    public string nameSceneHome = GameScenes.Home;
    public string nameSceneGameRopeRescue = GameScenes.RopeRescue;
    public string nameScenePinPull = GameScenes.PinPull;
    public string nameSceneGameCutRescue = GameScenes.CutRescue;
    public string nameSceneGamePlay = GameScenes.GamePlay;
    public bool isLoading;

    /// <summary>Raised before the home scene loads, for screens that must forget where they were opened from.</summary>
    public static event Action? LeavingForHome
    {
        add => LeavingForHomeListeners.Value += value;
        remove => LeavingForHomeListeners.Value -= value;
    }

    private static readonly HostSlot<Action?> LeavingForHomeListeners = new();

    public void LoadSceneHome()
    {
        LeavingForHomeListeners.Value?.Invoke();
        LoadAsyncScene(nameSceneHome);
    }

    public void LoadSceneRopeRescue() => LoadMode(0, nameSceneGameRopeRescue);
    public void LoadScenePinPull() => LoadMode(1, nameScenePinPull);
    public void LoadSceneCutRescue() => LoadMode(2, nameSceneGameCutRescue);

    public void LoadSceneWithName(string name) => LoadAsyncScene(name);

    public void LoadAsyncScene(string name)
    {
        if (isLoading)
        {
            Log.Warning($"Scene {name} requested while another scene is loading; ignored");
            return;
        }
        isLoading = true;
        StartRoutine(Load(name));
    }

    /// <summary>
    /// Checks the flag before LoadAsyncScene does, so that an ignored request cannot change the
    /// saved mode. If Pin Pull (1) is loading and Cut Rescue (2) is requested, GameMode stays 1.
    /// </summary>
    private void LoadMode(int mode, string scene)
    {
        if (isLoading)
        {
            Log.Warning($"Scene {scene} requested while another scene is loading; ignored");
            return;
        }
        if (GameData.IsInstanceValid()) GameData.I!.GameMode = mode;
        LoadAsyncScene(scene);
    }

    private IEnumerator Load(string name)
    {
        Log.Info("Scene " + name + " is loading...");
        // Must come before the load: listeners the new scene adds while it starts would otherwise
        // be cleared too.
        EventDispatcher.ClearAllListener();
        // Exists is tested because Instance would log an error and create a TransitionFX without a
        // mask.
        if (TransitionFX.Exists()) TransitionFX.Instance.StartFade(null);
        // Slightly longer than the 0.4 s mask animation, so the screen is covered before the UI is
        // cleared. Both use real time and so work while the game is paused.
        yield return new WaitForSecondsRealtime(0.5f);
        CanvasManager.ClearAllUI();
        var op = SceneManager.LoadSceneAsync(name);
        while (!op.IsDone) yield return null;
        if (!isLoading) yield break;
        isLoading = false;
        // A failed load still lifts the mask, and the flag is already released, so another scene
        // can be requested.
        if (op.Failed)
        {
            Log.Error("Scene " + name + " could not be loaded");
            if (TransitionFX.Exists()) TransitionFX.Instance.EndFade(null);
            yield break;
        }
        if (TransitionFX.Exists()) TransitionFX.Instance.EndFade(null);
        Log.Info("Scene " + name + " is loaded!!!");
    }
}
