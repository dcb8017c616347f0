using System.Collections;
using Fuzzo.Core.Audio;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.Services.Platform;
using Toybox;
using Toybox.Scenes;
using Toybox.Storage;
using Toybox.Timing;

namespace Fuzzo.Core.Scenes;

/// <summary>
/// The boot sequence: apply saved volumes, wait 4 s, banner and music, the start-up ad's turn,
/// the connectivity gate, the tracking pre-screen, then home (story done) or straight into Rope Rescue.
/// </summary>
public sealed class SplashSceneManager : SceneSingleton<SplashSceneManager>
{
    public GameObject? logo;

    protected override void Start()
    {
        Time.targetFrameRate = 60;
        if (GameData.IsInstanceValid()) GameData.I!.GameMode = 0;
        if (AudioManager.Exists() && GameData.I is { } data)
        {
            AudioManager.Instance.ChangeMasterVolume(data.MasterVolume);
            AudioManager.Instance.ChangeMusicVolume(data.MusicVolume);
            AudioManager.Instance.ChangeSFXVolume(data.SoundFXVolume);
        }
        StartRoutine(LoadSceneStart());
    }

    private IEnumerator LoadSceneStart()
    {
        yield return new WaitForSecondsRealtime(4);
        PlatformServices.Banner.ShowBanner();
        if (AudioManager.Exists()) AudioManager.Instance.PlayMusic("BGM");
        if (!PlatformServices.AppOpen.SplashAdShown)
        {
            yield return new WaitForSecondsRealtime(1);
            if (PlatformServices.HasTurnOffInternet())
            {
                NetworkManager.Instance.ShowPanel();
                yield break;
            }
            PlatformServices.CrossPromotion.ShowMoreGameFull(() => { }, false);
            LoadLevelStart();
            yield break;
        }
        if (PlatformServices.HasTurnOffInternet())
        {
            NetworkManager.Instance.ShowPanel();
            yield break;
        }
        LoadLevelStart();
    }

    /// <summary>The connectivity panel closed after a retry: check again shortly.</summary>
    public void CheckRetry() => Invoke(() =>
    {
        if (PlatformServices.HasTurnOffInternet()) NetworkManager.Instance.ShowPanel();
        else LoadLevelStart();
    }, 0.1f);

    /// <summary>The player chose to play without a network: the start goes on as if the check had passed.</summary>
    public void ContinueOffline()
    {
        Log.Info("No network: playing offline");
        LoadLevelStart();
    }

    private void LoadLevelStart() => PlatformServices.TrackingPermission.CheckATTReady(LoadScene);

    private void LoadScene()
    {
        var story = GameData.I?.ShowCompletedStory ?? false;
        if (story) SceneLoadManager.Instance.LoadSceneHome();
        else SceneLoadManager.Instance.LoadSceneRopeRescue();
        KeyValueSettings.SetInt("first_open", 0);
    }

    /// <summary>Developer operation: opens all three modes.</summary>
    public void UnlockAllMode()
    {
        var data = GameData.I!;
        data.RopeRescueUnlocked = true;
        data.PinPullUnlocked = true;
        data.CutRescueUnlocked = true;
    }

    /// <summary>Developer operation: a billion coins and tapes.</summary>
    public void UnlimitedResource()
    {
        var data = GameData.I!;
        data.Coin = 1_000_000_000;
        data.Diamond = 1_000_000_000;
    }
}
