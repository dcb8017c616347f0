using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;

namespace Fuzzo.Economy.Skins;

/// <summary>The home screen's hero and companion as the shop's preview.</summary>
public sealed class HomeSkinPreview(HomeMenu home) : ISkinPreview
{
    /// <summary>The home menu of the loaded scene, if it is open (never creates one).</summary>
    public static HomeMenu? Find() => CanvasManager.IsSpecificUIShown(GlobalUIInfo.HomeMenu) as HomeMenu;

    public void ShowMainSkin(bool IsShowPlayer, bool playerSit, Action? _callBack) => home.ShowMainSkin(IsShowPlayer, playerSit, _callBack);
    public void ShowSkinSelect(int id) => home.ShowSkinSelect(id);
    public void ShowFuzzoSkinSelect(int id) => home.ShowFuzzoSkinSelect(id);
    public void ShowSelectedSkin() => home.ShowSelectedSkin();
    public void ShowFuzzoSelectedSkin() => home.ShowFuzzoSelectedSkin();

    public void Cheer(typeSkin kind)
    {
        if (kind == typeSkin.Character) PreviewCheer.Play(home.character, home.linkAnimMode + "win1", home.linkAnimMode + "idle");
        else PreviewCheer.Play(home.fuzzo, "win1", "idle");
    }
}
