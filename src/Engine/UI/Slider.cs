/*
 * Keeps a number within two bounds, shows it as the fill of an image, and lets a pointer set it.
 * Presses and drags all go through SetFromPointer, which turns the position along the bar into a
 * value and assigns Value. That setter is the one way to change the stored number, so clamping,
 * redrawing and the change event happen there for code and pointer alike.
 */
using Toybox.Scenes;

namespace Toybox.UI;

/// <summary>A value between two bounds shown by a filled image; dragging along it sets the value when interactable.</summary>
public sealed class Slider : Component, IPointerTarget, IDragTarget
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool Interactable { get; set; }
    /// <summary>The image whose fill shows the value.</summary>
    public Image? Fill { get; set; }
    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            // NaN and infinities become MinValue. Set the bounds before the value: assigning 50
            // while MaxValue is still 1 stores 1, and Math.Clamp throws if MinValue is above
            // MaxValue.
            var v = Math.Clamp(float.IsFinite(value) ? value : MinValue, MinValue, MaxValue);
            // An unchanged value raises no event but still redraws, since the bounds or the fill
            // image may have changed since the last time.
            if (v == _value) { Refresh(); return; }
            _value = v;
            Refresh();
            OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>0..1 along the bar.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (Fill == null) return;
        Fill.Type = ImageType.Filled;
        Fill.FillAmount = NormalizedValue;
    }

    void IPointerTarget.OnPointerDown(UiPointer p) => SetFromPointer(p);
    void IDragTarget.OnBeginDrag(UiPointer p) => SetFromPointer(p);
    void IDragTarget.OnDrag(UiPointer p) => SetFromPointer(p);
    void IDragTarget.OnEndDrag(UiPointer p) { }

    private void SetFromPointer(UiPointer p)
    {
        if (!Interactable) return;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var local = Transform.InverseTransformPoint(p.Position);
        var (min, max) = rect.LocalRect;
        // On a bar 200 wide with a centred pivot, local x runs from -100 to 100, so a press at 50
        // gives 0.75, or 7.5 for bounds 0 to 10. A bar without width gives 0.
        var t = max.X > min.X ? (local.X - min.X) / (max.X - min.X) : 0;
        Value = MinValue + Math.Clamp(t, 0, 1) * (MaxValue - MinValue);
    }
}
