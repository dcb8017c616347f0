using Toybox;
using Toybox.Figures;

namespace Fuzzo.RopeRescue.Actors;

/// <summary>Plays a named animation on track 0 of a figure and calls back when it completes; a missing name calls back at once.</summary>
public static class FigurePlayer
{
    public static void Play(FigureRenderer? renderer, string name, bool loop, Action? onComplete)
    {
        var figure = renderer?.Figure;
        if (figure == null || !figure.HasAnimation(name))
        {
            Log.Warning($"Animation '{name}' missing on {renderer?.GameObject.Name ?? "no figure"}");
            onComplete?.Invoke();
            return;
        }
        var entry = figure.SetAnimation(0, name, loop);
        if (entry == null || onComplete == null) return;
        entry.TimeScale = 1;
        var done = false;
        entry.Complete += _ =>
        {
            if (done) return;
            done = true;
            onComplete();
        };
    }
}
