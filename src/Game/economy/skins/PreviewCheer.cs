using Toybox.Figures;

namespace Fuzzo.Economy.Skins;

/// <summary>A figure's short show-off when it puts a skin on: a happy animation, then its idle again.</summary>
public static class PreviewCheer
{
    public static void Play(FigureGraphic? figure, string cheer, string idle)
    {
        var f = figure?.Figure;
        if (f == null || !f.HasAnimation(cheer)) return;
        f.SetAnimation(0, cheer, false);
        if (f.HasAnimation(idle)) f.AddAnimation(0, idle, true);
    }
}
