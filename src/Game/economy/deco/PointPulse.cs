using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Deco;

/// <summary>A ring that swells and fades around a tappable point, over and over while it is shown.</summary>
public sealed class PointPulse : Component
{
    private const float Seconds = 1.1f;

    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        Tweens.Kill(this);
        Tweens.Float(0, 1, Seconds, t =>
        {
            Transform.LocalScale = new Microsoft.Xna.Framework.Vector2(0.8f + 0.7f * t);
            if (image != null) image.Alpha = 1 - t;
        }, this).SetEase(Ease.OutQuad).SetLoops(-1).SetUpdate(true);
    }

    protected override void OnDisable() => Tweens.Kill(this);
}
