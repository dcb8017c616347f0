using SkiaSharp;
using Toybox.Figures;

namespace Fuzzo.Core.Figures;

/// <summary>The rig, plain pieces and default look shared by the hero and the townsfolk: a round-headed kid.</summary>
internal static class KidFigure
{
    public static readonly HumanoidShape Shape = new();

    public static (FigureData data, KidWardrobe wardrobe) Build(string name)
    {
        var data = HumanoidRig.Build(name, Shape, new SKColor(90, 60, 40));
        var wardrobe = new KidWardrobe(data, Shape);
        // The default skin is the first hero look, so a figure that was never dressed still looks finished.
        data.DefaultSkin.AddSkin(wardrobe.Dress(FigureData.DefaultSkinName, KidLooks.Hero[0]));
        return (data, wardrobe);
    }
}
