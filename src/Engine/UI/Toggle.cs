using Toybox.Scenes;

namespace Toybox.UI;

/// <summary>An on/off switch: a tap flips it; the two looks are shown one at a time.</summary>
public sealed class Toggle : Component, IPointerTarget
{
    private bool _isOn = true;

    public bool Interactable { get; set; } = true;
    /// <summary>Shown while on / off (either may be null).</summary>
    public GameObject? OnLook { get; set; }
    public GameObject? OffLook { get; set; }
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            Refresh();
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising the change event (when a screen shows stored settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    void IPointerTarget.OnPointerClick(UiPointer p)
    {
        if (Interactable) IsOn = !IsOn;
    }

    private void Refresh()
    {
        OnLook?.SetActive(_isOn);
        OffLook?.SetActive(!_isOn);
    }
}
