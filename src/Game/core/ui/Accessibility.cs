using Fuzzo.Core.Save;
using Toybox.Hosting;
using Toybox.UI;

namespace Fuzzo.Core.UI;

/// <summary>
/// The player's accessibility choices, kept in the settings file with the game's other flags: calmer motion (no camera
/// zoom at a level's end, no shaking, short pop-ins without overshoot), larger interface text, and hazards marked with
/// a shape as well as a colour.
/// </summary>
public static class Accessibility
{
    /// <summary>How much larger the interface text is drawn; a line that would outgrow its box is narrowed back.</summary>
    public const float LargerTextScale = 1.25f;

    /// <summary>The longest a pop-in or pop-out lasts with calm motion.</summary>
    public const float CalmPopSeconds = 0.12f;

    private static readonly HostSlot<Action?> ChangedSlot = new(() => null);

    /// <summary>Any of the choices changed; what is already on screen follows it.</summary>
    public static event Action? Changed
    {
        add => ChangedSlot.Value += value;
        remove => ChangedSlot.Value -= value;
    }

    public static bool ReducedMotion
    {
        get => SettingsKeys.IsOne(SettingsKeys.ReducedMotion);
        set => Write(SettingsKeys.ReducedMotion, value);
    }

    public static bool LargerText
    {
        get => SettingsKeys.IsOne(SettingsKeys.LargerText);
        set => Write(SettingsKeys.LargerText, value);
    }

    public static bool HazardShapes
    {
        get => SettingsKeys.IsOne(SettingsKeys.HazardShapes);
        set => Write(SettingsKeys.HazardShapes, value);
    }

    /// <summary>Hands the engine what it draws from these choices (the interface text scale); once at start and on every change.</summary>
    public static void Apply() => Label.InterfaceTextScale = LargerText ? LargerTextScale : 1;

    /// <summary>How long a pop-in (or pop-out) of that length lasts with the player's motion choice.</summary>
    public static float PopSeconds(float seconds) => ReducedMotion ? Math.Min(seconds, CalmPopSeconds) : seconds;

    /// <summary>How far something shakes, as a share of its full shake: nothing with calm motion.</summary>
    public static float ShakeShare => ReducedMotion ? 0 : 1;

    private static void Write(string key, bool on)
    {
        SettingsKeys.Write(key, on ? 1 : 0);
        Apply();
        ChangedSlot.Value?.Invoke();
    }
}
