using Fuzzo.Core.Art;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Settings;

/// <summary>An on/off switch: a tap flips it; its "off" image shows only while it is off.</summary>
public sealed class SwitchControl : Component
{
    public Image? track;
    public GameObject? offImage;
    /// <summary>Shown while the switch is on, in place of the off image.</summary>
    public GameObject? onImage;
    public Action<bool>? OnChanged;

    public bool IsOn { get; private set; } = true;

    protected override void Awake() => (GetComponent<Button>() ?? AddComponent<Button>()).AddListener(Flip);

    public void Flip()
    {
        SetIsOnWithoutNotify(!IsOn);
        OnChanged?.Invoke(IsOn);
    }

    public void SetIsOnWithoutNotify(bool on)
    {
        IsOn = on;
        offImage?.SetActive(!on);
        onImage?.SetActive(on);
        if (track != null) ArtLibrary.Sliced(on ? InterfaceKit.ToggleOn : InterfaceKit.ToggleOff).ApplyTo(track);
    }
}
