/*
 * Shows and changes the player's settings, both at home and as the pause screen of a level. Awake
 * connects the controls once they are assigned, and Init copies the stored values into the
 * switches and fits the panel to the active scene. From then on a change flows from a switch to
 * its handler, which writes to GameData or Accessibility. The sound, music and vibration handlers
 * also send a tracking event. Closing goes through CloseClick, whose isClosing flag Init resets.
 */
using Fuzzo.Core.Audio;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Services.Analytics;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Settings;

/// <summary>
/// The settings screen, which inside a level is also the pause screen: the sound switches and the accessibility ones,
/// the version, resume and home.
/// </summary>
public sealed class SettingPopup : BaseUIMenu
{
    public Button? resumeButton, homeButton, closeBtn, outsideCloseButton;
    public SwitchControl? soundToggle, musicToggle, vibrateToggle;
    public SwitchControl? calmMotionToggle, bigTextToggle, hazardShapesToggle;
    public Label? versionText;
    public GameObject? content;
    public bool isClosing;

    /// <summary>The panel ends under what it shows: the switches at home; the switches, resume and home in a level.</summary>
    public const float HomePanelHeight = 1180, LevelPanelHeight = 1500;

    private static GameData D => GameData.I!;

    protected override void Awake()
    {
        resumeButton?.AddListener(CloseClick);
        closeBtn?.AddListener(CloseClick);
        outsideCloseButton?.AddListener(CloseClick);
        homeButton?.AddListener(HomeClick);
        // The switch's new value is ignored here because ToggleSound reads it from the switch
        // itself; the accessibility handlers below store the value they are given.
        if (soundToggle != null) soundToggle.OnChanged = _ => ToggleSound();
        if (musicToggle != null) musicToggle.OnChanged = _ => ToggleMusic();
        if (vibrateToggle != null) vibrateToggle.OnChanged = _ => ToggleVibrate();
        if (calmMotionToggle != null) calmMotionToggle.OnChanged = on => Accessibility.ReducedMotion = on;
        if (bigTextToggle != null) bigTextToggle.OnChanged = on => Accessibility.LargerText = on;
        if (hazardShapesToggle != null) hazardShapesToggle.OnChanged = on => Accessibility.HazardShapes = on;
    }

    public override void Init(object[]? initParams)
    {
        // Setting the switches without notifying keeps OnChanged quiet; otherwise opening the
        // screen could save values again and send tracking events as if the player had tapped.
        soundToggle?.SetIsOnWithoutNotify(D.SoundFX);
        musicToggle?.SetIsOnWithoutNotify(D.Music);
        vibrateToggle?.SetIsOnWithoutNotify(D.Vibrate);
        calmMotionToggle?.SetIsOnWithoutNotify(Accessibility.ReducedMotion);
        bigTextToggle?.SetIsOnWithoutNotify(Accessibility.LargerText);
        hazardShapesToggle?.SetIsOnWithoutNotify(Accessibility.HazardShapes);
        // Any scene other than Home counts as a level, so a new menu scene would also get resume,
        // home and the taller panel.
        var inLevel = SceneManager.ActiveScene.Name != GameScenes.Home;
        homeButton?.GameObject.SetActive(inLevel);
        resumeButton?.GameObject.SetActive(inLevel);
        // Only the height changes, to 1500 in a level or 1180 at home; the width stays as the
        // template set it.
        if (content?.GetComponent<RectTransform>() is { } panel) panel.SizeDelta = new Microsoft.Xna.Framework.Vector2(panel.SizeDelta.X, inLevel ? LevelPanelHeight : HomePanelHeight);
        if (homeButton != null) homeButton.Interactable = true;
        isClosing = false;
        UpdateVersion();
    }

    public void UpdateVersion()
    {
        if (versionText != null) versionText.Text = "V" + AppVersion;
    }

    /// <summary>The game's version string (the assembly's informational version, without build metadata).</summary>
    public static string AppVersion
    {
        get
        {
            var assembly = typeof(SettingPopup).Assembly;
            var info = (System.Reflection.AssemblyInformationalVersionAttribute?)Attribute.GetCustomAttribute(assembly, typeof(System.Reflection.AssemblyInformationalVersionAttribute));
            // Falls back from the informational version to the assembly version, then to "1.0".
            // Build metadata starts at the first plus sign, so "2.3.1+abc" becomes "2.3.1".
            var text = info?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "1.0";
            var plus = text.IndexOf('+');
            return plus >= 0 ? text[..plus] : text;
        }
    }

    public void ToggleSound()
    {
        // The switch has already changed when this runs, so its state is the new value. Without a
        // switch the saved value is flipped instead, which lets the method work when called
        // directly.
        var on = soundToggle?.IsOn ?? !D.SoundFX;
        D.SoundFX = on;
        // The choice is saved before this check, so it is kept even when no audio manager exists.
        if (AudioManager.Exists()) AudioManager.Instance.SetSoundFX(on);
        Follow(on ? "sfx_on" : "sfx_off");
    }

    public void ToggleMusic()
    {
        var on = musicToggle?.IsOn ?? !D.Music;
        D.Music = on;
        if (AudioManager.Exists()) AudioManager.Instance.SetMusic(on);
        Follow(on ? "music_on" : "music_off");
    }

    public void ToggleVibrate()
    {
        var on = vibrateToggle?.IsOn ?? !D.Vibrate;
        D.Vibrate = on;
        Follow(on ? "vibrate_on" : "vibrate_off");
    }

    private static void Follow(string value) =>
        TrackingManager.Instance.TrackEvent("screen_follow", new Dictionary<string, object> { ["SettingPopup"] = value });

    public void HomeClick()
    {
        if (homeButton != null) homeButton.Interactable = false;
        SceneLoadManager.Instance.LoadSceneHome();
    }

    public void CloseClick()
    {
        // Resume, close, the outside area and the safe choice all end here; the flag lets only the
        // first of them pop the screen.
        if (isClosing) return;
        isClosing = true;
        Pop();
    }

    /// <summary>
    /// Pops directly: it neither reads nor sets isClosing.
    /// </summary>
    public void CloseEvent() => Pop();

    public override void HandleSafeChoice() => CloseClick();

    /// <summary>Resume in a level, close at home.</summary>
    public override Button? DefaultButton => FirstShown(resumeButton, closeBtn);

    /// <summary>In a level this is the pause screen, so P resumes as it paused.</summary>
    public override void HandleShortcut(Shortcut shortcut)
    {
        // Pause is used up here even when there is no resume button to press; other shortcuts go
        // to the base class.
        if (shortcut == Shortcut.Pause) FirstShown(resumeButton)?.PressAndClick();
        else base.HandleShortcut(shortcut);
    }
}
