using System.Globalization;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue.Level;
using Toybox.UI;

namespace Fuzzo.CutRescue.UI;

/// <summary>The mode's in-game menu: title, level number, home and replay; it closes when a result screen opens.</summary>
public sealed class CutRopeMenu : BaseUIMenu
{
    public Label? levelText;
    private readonly Action<Toybox.Scenes.Component?, object?> _close;
    private readonly Action<Toybox.Scenes.Component?, object?> _refresh;

    public CutRopeMenu()
    {
        _close = (_, _) => CloseClick();
        _refresh = (_, _) => Refresh();
    }

    protected override void OnEnable()
    {
        EventDispatcher.RegisterListener(EventID.ShowPopupWin, _close);
        EventDispatcher.RegisterListener(EventID.ResetGameMenu, _refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener(EventID.ShowPopupWin, _close);
        EventDispatcher.RemoveListener(EventID.ResetGameMenu, _refresh);
    }

    private void Refresh()
    {
        if (levelText == null) return;
        var level = GameData.IsInstanceValid() ? GameData.I!.CurrentLevelCutRope : 1;
        levelText.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
    }

    public void CloseClick() => Pop();

    public void ReplayClick()
    {
        var game = CutTheRopeManager.InstanceOrNull;
        if (game == null || !game.CanLoadLevel()) return;
        game.SpawnNextLevel();
    }

    public void HomeClick() => SceneLoadManager.Instance.LoadSceneHome();
}
