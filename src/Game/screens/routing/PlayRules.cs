using Fuzzo.Core.Save;
using Fuzzo.Services.Config;

namespace Fuzzo.Screens.Routing;

/// <summary>Which progression the player is in (the mixed sequence or one mode at a time) and the sequence's entries.</summary>
public static class PlayRules
{
    /// <summary>Mixed play: the remote switch is on and the player is not an old user.</summary>
    public static bool IsMixed => RemoteConfig.Instance.levelConfig2.Mixlevel && !(GameData.I?.IsOldUser ?? false);

    public static int LevelShowInter => RemoteConfig.Instance.gameConfig.LevelShowInter;

    /// <summary>The mode code of the mixed entry at <paramref name="index"/>, or null past the end of the list.</summary>
    public static int? TypeLevelAt(int index)
    {
        var types = RemoteConfig.Instance.levelConfig2.TypeLevel;
        return index >= 0 && index < types.Length ? types[index] : null;
    }

    /// <summary>The game mode (0 Rope Rescue, 1 Pin Pull, 2 Cut Rescue) of a mixed-sequence code, or null for an unknown code.</summary>
    public static int? ModeOfTypeLevel(int? code) => code switch
    {
        LevelConfig2.RopeBoss or LevelConfig2.Rope => 0,
        LevelConfig2.PinPull => 1,
        LevelConfig2.CutRescue => 2,
        _ => null,
    };
}
