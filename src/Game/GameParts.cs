using System.Runtime.CompilerServices;
using Fuzzo.Core.Scenes;
using Fuzzo.CutRescue;
using Fuzzo.PinPull;
using Fuzzo.RopeRescue;
using Fuzzo.Screens;

namespace Fuzzo;

/// <summary>
/// The one place where the game is put together: the modes, in the game's build order, and the shared screens plug
/// in once, when the game's code is first loaded, so every host and tool sees the same game.
/// </summary>
internal static class GameParts
{
#pragma warning disable CA2255 // the game's assembly composes itself; nothing else may run before its parts are known
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void PlugIn()
    {
        RopeRescueMode.Plug();
        PinPullMode.Plug();
        CutRescueMode.Plug();
        GameScenes.AddScreens(ScreenTemplates.Register);
    }
}
