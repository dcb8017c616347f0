using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Content;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>Which level resource a level number names, and which existing one stands in when it is missing.</summary>
public static class RopeLevelLinks
{
    public const string CommonLinkLevel = "SortLevels/Level_";
    public const string CommonLinkLevelBoss = "LevelBoss/Level_";

    public static bool IsMixed()
    {
        var config = RemoteConfig.InstanceOrNull;
        return config != null && config.levelConfig2.Mixlevel && !(GameData.I?.IsOldUser ?? false);
    }

    public static string PerMode(int indexLevel) => (indexLevel % 10 != 0 ? CommonLinkLevel : CommonLinkLevelBoss) + indexLevel;

    public static string GetLinkLevel(int indexLevel, string normal = CommonLinkLevel, string boss = CommonLinkLevelBoss)
    {
        if (!IsMixed()) return (indexLevel % 10 != 0 ? normal : boss) + indexLevel;
        var i = GameData.I?.CurrentLevel ?? 0;
        var names = RemoteConfig.InstanceOrNull!.levelConfig2.NameLevel;
        if (i < 0 || i >= names.Length)
        {
            Log.Warning($"Mixed sequence has no entry {i}; playing Rope Rescue level {indexLevel}");
            return (indexLevel % 10 != 0 ? normal : boss) + indexLevel;
        }
        return ((i + 1) % 10 != 0 ? normal : boss) + names[i];
    }

    /// <summary>
    /// The path itself when it has a level; otherwise the stand-in the shared missing-level rule picks from the same
    /// folder (normal levels stand in for normal ones, bosses for bosses; a boss's first level is the first boss).
    /// Null only when not even that exists.
    /// </summary>
    public static string? Existing(string link, string normal, string boss)
    {
        var isBoss = link.StartsWith(boss, StringComparison.Ordinal);
        var folder = isBoss ? boss : normal;
        if (!link.StartsWith(folder, StringComparison.Ordinal) || !int.TryParse(link[folder.Length..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
            return Resources.Load(link) != null ? link : null;
        var chosen = MissingLevel.Choose(isBoss ? "Rope Rescue boss" : "Rope Rescue", number, n => Resources.Load(folder + n) != null, isBoss ? FirstBoss : 1);
        return chosen == null ? null : folder + chosen;
    }

    /// <summary>The first level number that is a boss.</summary>
    public const int FirstBoss = 10;
}
