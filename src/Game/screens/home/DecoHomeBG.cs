using Fuzzo.Core.UI;
using Toybox.Scenes;

namespace Fuzzo.Screens;

/// <summary>The room behind the home screen. Its furniture is the decoration that screens over it can hide.</summary>
public sealed class DecoHomeBG : BaseUIMenu
{
    public GameObject? deco;

    /// <summary>The room of the loaded home scene, if any.</summary>
    public static DecoHomeBG? I => Objects.FindObjectOfType<DecoHomeBG>(includeInactive: true);

    public void ShowDeco(bool show) => deco?.SetActive(show);
}
