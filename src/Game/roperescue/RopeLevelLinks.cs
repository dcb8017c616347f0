using Fuzzo.Core.Save;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Content;

namespace Fuzzo.RopeRescue;

/// <summary>Which level resource a level number names, and which existing one stands in when it is missing.</summary>
public static class RopeLevelLinks
{
    public const string CommonLinkLevel = "SortLevels/Level_";
    public const string CommonLinkLevelBoss = "LevelBoss/Level_";
    private static readonly Random Fallback = new(21);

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
    /// The path itself when it exists; otherwise an existing level from 21..29, or failing those any existing
    /// level of the mode, so a missing file never leaves an empty screen. Null only when the mode has no level at all.
    /// </summary>
    public static string? Existing(string link, int numberOfLevels)
    {
        if (Resources.Load(link) != null) return link;
        var candidates = Enumerable.Range(21, 9).Select(PerMode).Where(p => Resources.Load(p) != null).ToList();
        if (candidates.Count == 0)
            candidates = Enumerable.Range(1, Math.Max(1, numberOfLevels)).Select(PerMode).Where(p => Resources.Load(p) != null).ToList();
        if (candidates.Count == 0)
        {
            Log.Error($"Level '{link}' is missing and no Rope Rescue level exists to stand in");
            return null;
        }
        var chosen = candidates[Fallback.Next(candidates.Count)];
        Log.Warning($"Level '{link}' is missing; loading '{chosen}' instead");
        return chosen;
    }
}
