using System.Globalization;
using Fuzzo.Core.Save;
using Toybox;

namespace Fuzzo.Economy.Spin;

/// <summary>
/// The free-spin cooldown shared by the wheel and the gacha: the stored stamp of the last free turn, how much of the
/// cooldown is left, and its clock text.
/// </summary>
public static class SpinCooldown
{
    /// <summary>At or below this many seconds left, the free turn is ready.</summary>
    public const float ReadyAt = 1;

    /// <summary>The stamp as stored: culture-free, so a change of the device language never makes it unreadable.</summary>
    public static string WriteStamp(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored stamp; older saves written in the device's own format are read too.</summary>
    public static bool TryReadStamp(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)
            || DateTime.TryParseExact(text, GameDataSave.TimeStampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }

    /// <summary>
    /// Seconds of cooldown left at <paramref name="now"/>: 0 with no stamp, an unreadable stamp (logged) or a bad
    /// cooldown length. A stamp in the future (the clock was set back) never leaves more than one whole cooldown.
    /// </summary>
    public static float Remaining(string? stamp, DateTime now, int cooldownHours)
    {
        if (string.IsNullOrWhiteSpace(stamp)) return 0;
        if (!TryReadStamp(stamp, out var taken))
        {
            Log.Warning($"Spin cooldown: stamp '{stamp}' is unreadable; the free turn is ready");
            return 0;
        }
        var full = Seconds(cooldownHours);
        var left = full - (float)(now - taken).TotalSeconds;
        return Math.Clamp(left, 0, full);
    }

    /// <summary>Seconds left on the shared stored stamp, by the wheel's configured cooldown, at <paramref name="now"/>.</summary>
    public static float Left(DateTime now) => Remaining(GameData.I!.TimeSpin, now, Services.Config.RemoteConfig.Instance.spinConfig.TimeResetSpin);

    /// <summary>Takes the free turn now: stores the stamp and answers the whole cooldown in seconds.</summary>
    public static float Take(int cooldownHours)
    {
        GameData.I!.TimeSpin = WriteStamp(SpinClock.Now());
        return Seconds(cooldownHours);
    }

    private static float Seconds(int cooldownHours) => Math.Max(0, cooldownHours) * 3600f;

    public static bool IsReady(float remaining) => remaining <= ReadyAt;

    /// <summary>Seconds as "hh:mm:ss".</summary>
    public static string Format(float seconds)
    {
        var t = Math.Max(0, seconds);
        var hours = MathF.Floor(t / 3600);
        var minutes = MathF.Floor((t - hours * 3600) / 60);
        var secs = MathF.Floor((t - hours * 3600) % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, secs);
    }
}
