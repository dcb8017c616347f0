using Fuzzo.Core.Save;

namespace Fuzzo.Screens.Routing;

/// <summary>
/// The save-data counters of one mode (numbered as <see cref="GameData.GameMode"/>), so that the rules over
/// "the mode being played" are written once for all three.
/// </summary>
public readonly record struct ModeCounters(int Mode)
{
    public const int RopeRescue = 0, PinPull = 1, CutRescue = 2;

    private static GameData D => GameData.I!;

    /// <summary>The counters of a known mode, or null.</summary>
    public static ModeCounters? For(int mode) => mode is >= RopeRescue and <= CutRescue ? new ModeCounters(mode) : null;

    public int Current
    {
        get => Mode switch { RopeRescue => D.CurrentLevelRope, PinPull => D.CurrentLevelPinPull, _ => D.CurrentLevelCutRope };
        set
        {
            if (Mode == RopeRescue) D.CurrentLevelRope = value;
            else if (Mode == PinPull) D.CurrentLevelPinPull = value;
            else D.CurrentLevelCutRope = value;
        }
    }

    public int Unlocked
    {
        get => Mode switch { RopeRescue => D.LevelRopeUnlocked, PinPull => D.LevelPinPullUnlocked, _ => D.LevelCutRopeUnlocked };
        set
        {
            if (Mode == RopeRescue) D.LevelRopeUnlocked = value;
            else if (Mode == PinPull) D.LevelPinPullUnlocked = value;
            else D.LevelCutRopeUnlocked = value;
        }
    }

    public int Played => Mode switch { RopeRescue => D.LevelRopePlayed, PinPull => D.LevelPinPullPlayed, _ => D.LevelCutRopePlayed };

    public int Number => Mode switch { RopeRescue => D.NumberRopeLevel, PinPull => D.NumberPinpullLevel, _ => D.NumberCutRopeLevel };

    public int CoinReward => Mode switch { RopeRescue => D.RopeCoinReward, PinPull => D.PinPullCoinReward, _ => D.CutRopeCoinReward };

    /// <summary>Whether the mode is open on the mode-selection screen.</summary>
    public bool IsOpen
    {
        get => Mode switch { RopeRescue => D.RopeRescueUnlocked, PinPull => D.PinPullUnlocked, _ => D.CutRescueUnlocked };
        set
        {
            if (Mode == RopeRescue) D.RopeRescueUnlocked = value;
            else if (Mode == PinPull) D.PinPullUnlocked = value;
            else D.CutRescueUnlocked = value;
        }
    }

    /// <summary>Prefix of the mode's analytics level events.</summary>
    public string EventPrefix => Mode switch { RopeRescue => "RR_", PinPull => "PP_", _ => "CR_" };
}
