using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Lottery;
using Fuzzo.Screens.Routing;
using Toybox.Scenes;

namespace Fuzzo.Screens.Home;

/// <summary>
/// Home is never left bare: once the last popup over it has closed, the central panel the player last had (the home
/// popup with Play, or the mode selection) comes back. Features that hand back themselves find it already there.
/// </summary>
public sealed class HomeCentralPanel : Component
{
    private string? _lastPanel;
    private bool _popped;

    protected override void Awake()
    {
        WhileEnabled(() => CanvasManager.EventOnMenuPushed += OnPushed, () => CanvasManager.EventOnMenuPushed -= OnPushed);
        WhileEnabled(() => CanvasManager.EventOnMenuPopped += OnPopped, () => CanvasManager.EventOnMenuPopped -= OnPopped);
    }

    private void OnPushed(BaseUIMenu menu)
    {
        if (menu.UIIdentifier is GlobalUIInfo.HomePopup or GlobalUIInfo.SelectModePopup) _lastPanel = menu.UIIdentifier;
    }

    private void OnPopped(BaseUIMenu menu) => _popped = true;

    // A screen that closes and opens the next one does both within a frame, so the check waits for the frame's end.
    protected override void LateUpdate()
    {
        if (!_popped) return;
        _popped = false;
        if (SceneManager.ActiveScene.Name != GameScenes.Home || SceneLoadManager.InstanceOrNull is { isLoading: true }) return;
        if (CanvasManager.GetUIStackCount(eUILayer.Popup) > 0) return;
        CanvasManager.Push(_lastPanel ?? HomeMenuRoute.NextMenu(GameScenes.Home, PlayRules.IsMixed));
    }
}
