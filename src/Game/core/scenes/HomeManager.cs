using Fuzzo.Core.Singletons;
using Fuzzo.Core.UI;

namespace Fuzzo.Core.Scenes;

/// <summary>The home scene's start-up: the home menu and the decorated room behind it.</summary>
public sealed class HomeManager : SceneSingleton<HomeManager>
{
    protected override void Start()
    {
        CanvasManager.Init(GlobalUIInfo.UIDefaultPath, GlobalUIInfo.HomeMenu);
        CanvasManager.Push(GlobalUIInfo.DecoHomeBG, true);
    }
}
