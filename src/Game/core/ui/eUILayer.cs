namespace Fuzzo.Core.UI;

/// <summary>Interface layers; lower layers draw below higher ones.</summary>
public enum eUILayer
{
    Background = 0,
    Menu = 1,
    Popup = 2,
    AlwaysOnTop = 3,
}
