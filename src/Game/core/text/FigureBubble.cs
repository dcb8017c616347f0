using Toybox.Figures;
using Toybox.Scenes;

namespace Fuzzo.Core.Text;

/// <summary>A speech bubble drawn by a figure on the same object: its animations by name on track 0 and their events.</summary>
public sealed class FigureBubble : Component, IBubbleAnimation
{
    public FigureRenderer? figure;

    public event Action<string>? AnimationEvent;

    public bool HasAnimation(string name) => figure?.Figure?.HasAnimation(name) ?? false;

    public void SetAnimation(string name, bool loop, float timeScale, Action? onComplete)
    {
        var entry = figure?.Figure?.SetAnimation(0, name, loop);
        if (entry == null) return;
        entry.TimeScale = timeScale;
        entry.Event += (_, e) => AnimationEvent?.Invoke(e.Name);
        if (onComplete != null) entry.Complete += _ => onComplete();
    }
}
