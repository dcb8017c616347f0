using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Text;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Offers;

/// <summary>
/// A coin or tape balance that counts to its new value when the data changes, so a payout is seen adding up.
/// The save data is already paid when it starts counting; only the label lags behind.
/// </summary>
public sealed class CountingLabel : Component
{
    public const float CountSeconds = 0.9f;

    public TextType textType = TextType.Coin;
    public Label? label;
    private float _shown;

    public float Shown => _shown;

    protected override void Awake() => this.ListenWhileEnabled(EventID.UpdateData, OnUpdateData);

    protected override void OnEnable() => Write(Current());

    protected override void OnDisable() => Tweens.Kill(this);

    private float Current()
    {
        if (!GameData.IsInstanceValid()) return 0;
        return textType == TextType.Diamond ? GameData.I!.Diamond : GameData.I!.Coin;
    }

    private void OnUpdateData(Component? sender, object? param)
    {
        Tweens.Kill(this);
        var target = Current();
        if (target <= _shown) Write(target);
        else Tweens.Float(_shown, target, CountSeconds, Write, this).SetEase(Ease.OutQuad).SetUpdate(true);
    }

    private void Write(float value)
    {
        _shown = value;
        if (label != null) label.Text = AbbreviationUtility.AbbreviateNumber(MathF.Round(value));
    }
}
