using Fuzzo.Core.Save;
using Toybox;
using Toybox.Scenes;

namespace Fuzzo.Screens.Routing;

/// <summary>Once the process-wide objects are up, puts the requested level in the save and loads its mode.</summary>
public sealed class DirectLevelStart : Component
{
    public int mode;
    public int number = 1;

    protected override void Start()
    {
        var data = GameData.I!;
        // Per-mode progression, so the number asked for is the level played.
        data.IsOldUser = true;
        switch (mode)
        {
            case ModeCounters.RopeRescue: data.CurrentLevelRope = number; break;
            case ModeCounters.PinPull: data.CurrentLevelPinPull = number; break;
            case ModeCounters.CutRescue: data.CurrentLevelCutRope = number; break;
        }
        Log.Info($"Opening level {number} of mode {mode} directly");
        Routes.LoadModeScene(mode);
    }
}
