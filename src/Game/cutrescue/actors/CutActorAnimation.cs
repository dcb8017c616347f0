using Toybox.Figures;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Actors;

/// <summary>
/// Plays an actor's figure by animation name with a completion callback, and sets its skin and draw layer.
/// Stands in for the shared character animation facade until that lands; names the figure lacks are recorded, not played.
/// </summary>
public sealed class CutActorAnimation : Component
{
    public FigureRenderer? figure;
    /// <summary>Fuzzo's variant: asking again for the idle or jump that already plays does not restart it.</summary>
    public bool keepRepeatedIdle;
    public string currentAnimationState = "";

    public void SetAnimation(string name, bool loop, float timeScale = 1, Action? onComplete = null)
    {
        if (keepRepeatedIdle && name == currentAnimationState && name is "idle" or "jump") return;
        currentAnimationState = name;
        var f = figure?.Figure;
        if (f == null || !f.HasAnimation(name)) return;
        var entry = f.SetAnimation(0, name, loop);
        if (entry == null) return;
        entry.TimeScale = timeScale;
        if (onComplete != null) entry.Complete += _ => onComplete();
    }

    public void SetSkin(string name) => figure?.Figure?.SetSkin(name);

    public void SetSkinMix(IEnumerable<string> names)
    {
        var f = figure?.Figure;
        if (f == null) return;
        var list = names.ToList();
        f.SetSkin(f.CombineSkins(string.Join("+", list), list));
    }

    public void SetSortingLayer(string layer)
    {
        if (figure != null) figure.SortingLayerName = layer;
    }

    public void SetOrderLayer(int order)
    {
        if (figure != null) figure.SortingOrder = order;
    }
}
