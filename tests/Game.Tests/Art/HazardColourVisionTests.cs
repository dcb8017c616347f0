using Fuzzo.Core.Art;
using Toybox.Rendering;

namespace Fuzzo.Tests.Art;

/// <summary>
/// Lava, water, gas and frost are told apart by players with colour-blind vision too: each fluid's baked colour, seen
/// as protanopia and deuteranopia see it, stays clearly apart from every other one; and their shape cues differ in
/// outline, so a player who tells none of the colours apart still tells the fluids apart.
/// </summary>
public class HazardColourVisionTests
{
    private static readonly string[] Fluids = [FluidBlobs.Lava, FluidBlobs.Water, FluidBlobs.Gas, FluidBlobs.Frost];
    private static readonly string[] Marks = [FluidBlobs.LavaMark, FluidBlobs.WaterMark, FluidBlobs.GasMark, FluidBlobs.FrostMark];

    /// <summary>A CIE 1976 difference that is plain at a glance (2 is about the least a person notices).</summary>
    private const double ClearlyApart = 25;

    /// <summary>Full-severity dichromacy on linear RGB (Machado, Oliveira and Fernandes, 2009).</summary>
    private static readonly Dictionary<string, double[,]> Visions = new()
    {
        ["normal"] = new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        ["deuteranopia"] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
    };

    [Theory]
    [InlineData("normal")]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    public void Every_two_fluids_look_clearly_apart(string vision)
    {
        var seen = Fluids.ToDictionary(f => f, f => Lab(See(MeanColour(ArtLibrary.Texture(f)), Visions[vision])));

        var tooClose =
            from a in Fluids
            from b in Fluids
            where string.CompareOrdinal(a, b) < 0
            let difference = Distance(seen[a], seen[b])
            where difference < ClearlyApart
            select $"{a} and {b}: {difference:0.0}";

        Assert.Empty(tooClose);
    }

    [Fact]
    public void The_shape_cues_differ_in_outline()
    {
        var masks = Marks.ToDictionary(m => m, m => Mask(ArtLibrary.Texture(m)));

        var alike =
            from a in Marks
            from b in Marks
            where string.CompareOrdinal(a, b) < 0
            let overlap = Overlap(masks[a], masks[b])
            where overlap > 0.5
            select $"{a} and {b}: {overlap:P0} shared";

        Assert.Empty(alike);
        Assert.All(masks.Values, m => Assert.InRange(m.Count(x => x) / (double)m.Length, 0.08, 0.6));
    }

    /// <summary>The colour a fluid's particle shows on average, its see-through rim weighted by how much of it shows.</summary>
    private static (double R, double G, double B) MeanColour(Texture texture)
    {
        double r = 0, g = 0, b = 0, alpha = 0;
        for (var i = 0; i < texture.Pixels.Length; i += 4)
        {
            // Premultiplied: the colour channels are already weighted by alpha.
            r += texture.Pixels[i];
            g += texture.Pixels[i + 1];
            b += texture.Pixels[i + 2];
            alpha += texture.Pixels[i + 3];
        }
        return (Linear(255 * r / alpha), Linear(255 * g / alpha), Linear(255 * b / alpha));
    }

    private static double Linear(double srgb255)
    {
        var c = srgb255 / 255;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static (double R, double G, double B) See((double R, double G, double B) c, double[,] m)
    {
        double Row(int i) => Math.Clamp(m[i, 0] * c.R + m[i, 1] * c.G + m[i, 2] * c.B, 0, 1);
        return (Row(0), Row(1), Row(2));
    }

    /// <summary>CIE L*a*b* of a linear sRGB colour (D65).</summary>
    private static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        var x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
        var y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        var z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static double Distance((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));

    private static bool[] Mask(Texture texture)
    {
        var mask = new bool[texture.Width * texture.Height];
        for (var i = 0; i < mask.Length; i++) mask[i] = texture.Pixels[i * 4 + 3] > 128;
        return mask;
    }

    /// <summary>The share of the two outlines' union that both cover (both masks are the same size).</summary>
    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        return either == 0 ? 1 : both / (double)either;
    }
}
