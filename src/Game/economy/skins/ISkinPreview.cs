namespace Fuzzo.Economy.Skins;

/// <summary>The figures the skin shop dresses: the home screen's in the home scene, the shop's own stage over the win screen.</summary>
public interface ISkinPreview
{
    /// <summary>Brings the hero (or the companion) into view; <paramref name="playerSit"/> seats the hero.</summary>
    void ShowMainSkin(bool IsShowPlayer, bool playerSit, Action? _callBack);
    void ShowSkinSelect(int id);
    void ShowFuzzoSkinSelect(int id);
    void ShowSelectedSkin();
    void ShowFuzzoSelectedSkin();
    /// <summary>The figure of that kind shows off its new look.</summary>
    void Cheer(typeSkin kind);
}
