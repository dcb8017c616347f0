/*
 * Defines the curtain as a figure drawn and animated in code. Data builds it on first use and
 * hands the same FigureData to every caller. The shapes live in the default skin, while the
 * numbered skins only add panel colours. Sway moves the two panel bones; the rod hangs on the root
 * and stays still.
 */
using Fuzzo.Core.Figures;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Figures;
using static Fuzzo.Core.Figures.PieceArt;

namespace Fuzzo.Economy.Deco;

/// <summary>
/// The room's window curtains: a rod and two draped panels that sway gently ("idle"). The skins "curtain1".."curtain3"
/// colour the panels to go with the wallpaper.
/// </summary>
public static class CurtainFigure
{
    public const string SkinPrefix = "curtain";
    public const string Idle = "idle";
    public const int SkinCount = 3;

    private const float PanelX = 2.45f, PanelLength = 5.5f, PanelWidth = 0.8f;
    /// <summary>
    /// Build indexes this by skin, so it needs at least SkinCount entries.
    /// </summary>
    private static readonly Color[] PanelColors = [new(255, 110, 150), new(255, 170, 60), new(120, 130, 235)];
    private static readonly Lazy<FigureData> Lazy = new(Build);

    public static FigureData Data => Lazy.Value;

    /// <summary>The curtain that goes with a wallpaper: walls 0, 1 and 2 have their own, every later one the third.</summary>
    public static string SkinForWall(int wallId) => SkinPrefix + (wallId <= 2 ? Math.Max(0, wallId) + 1 : 3);

    private static FigureData Build()
    {
        var data = new FigureData("curtain");
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone("left", "root", new Vector2(-PanelX, 0));
        data.AddBone("right", "root", new Vector2(PanelX, 0));
        data.AddSlot("panelLeft", "left");
        data.AddSlot("panelRight", "right");
        data.AddSlot("rod", "root");
        // The numbers 0, 1 and 2 follow the order of the AddSlot calls, and SetColor below relies
        // on the same order.
        data.DefaultSkin.SetAttachment(0, "panelLeft", Panel("curtain/left", mirrored: false));
        data.DefaultSkin.SetAttachment(1, "panelRight", Panel("curtain/right", mirrored: true));
        data.DefaultSkin.SetAttachment(2, "rod", Rod());
        for (var i = 0; i < SkinCount; i++)
        {
            var skin = new Skin(SkinPrefix + (i + 1));
            skin.SetColor(0, PanelColors[i]).SetColor(1, PanelColors[i]);
            data.AddSkin(skin);
        }
        // The length 4 matches the divisor in Sway, so the wave completes one whole cycle and the
        // loop joins without a jump. Phase 0.35 puts the right panel 1.4 seconds ahead.
        data.AddAnimation(new ProceduralAnimation(Idle, 4f, (pose, t) =>
        {
            Sway(pose["left"], t, 0);
            Sway(pose["right"], t, 0.35f);
        }));
        return data;
    }

    private static void Sway(BonePose bone, float t, float phase)
    {
        var wave = MathF.Sin((t / 4f + phase) * MathF.Tau);
        // Starts from the rest rotation, so frames don't accumulate. At t = 1 and phase 0 the wave
        // is 1: rotation gains 1.2 and width becomes 1.03. At t = 3 it is -1, giving -1.2 and
        // 0.97.
        bone.Rotation = bone.Data.Rotation + 1.2f * wave;
        bone.Scale = new Vector2(1 + 0.03f * wave, 1);
    }

    // A panel hangs from its bone at the top, gathered by a tie-back two thirds down and flaring out below it.
    private static Attachment Panel(string name, bool mirrored) => Piece(name, -PanelWidth - 0.3f, -PanelLength, PanelWidth + 0.3f, 0.1f, c =>
    {
        // Flips everything drawn after it, so both panels gather towards their outer side. The
        // piece's bounds are symmetric in x and fit either way.
        if (mirrored) c.Scale(-1, 1);
        var w = PanelWidth;
        var tie = -PanelLength * 0.62f;
        using var cloth = new SKPathBuilder();
        cloth.MoveTo(-w, 0);
        cloth.LineTo(w, 0);
        cloth.CubicTo(w * 0.9f, tie * 0.5f, w * 0.1f, tie * 0.85f, w * 0.05f, tie);
        cloth.CubicTo(w * 0.3f, tie - 0.6f, w * 1.2f, -PanelLength + 0.5f, w * 1.25f, -PanelLength);
        cloth.QuadTo(0, -PanelLength + 0.25f, -w, -PanelLength);
        cloth.CubicTo(-w * 0.8f, tie - 0.6f, -w * 0.7f, tie * 0.6f, -w, 0);
        cloth.Close();
        Tinted(c, cloth, 0.25f);
        using var fold = Stroke(new SKColor(150, 148, 170), 0.05f);
        // The folds start at x = -0.36 and 0.12 and converge to about -0.03 and 0.06, where the
        // band drawn afterwards covers their ends.
        foreach (var x in new[] { -0.45f, 0.15f })
        {
            using var line = new SKPathBuilder();
            line.MoveTo(x * w, -0.2f);
            line.QuadTo(x * w * 0.5f, tie * 0.6f, w * 0.05f + x * 0.15f, tie + 0.1f);
            c.DrawPath(line, fold);
        }
        using var band = RoundRect(-w * 0.35f, tie - 0.14f, w * 0.55f, tie + 0.14f, 0.1f);
        Shape(c, band, new SKColor(255, 230, 120), new SKColor(235, 170, 40), 0);
    });

    private static Attachment Rod() => Piece("curtain/rod", -PanelX - 1.2f, -0.2f, PanelX + 1.2f, 0.2f, c =>
    {
        using var rod = RoundRect(-PanelX - 1f, -0.09f, PanelX + 1f, 0.09f, 0.09f);
        Shape(c, rod, new SKColor(200, 140, 80), new SKColor(150, 95, 45), 0);
        // Drawn after the rod so the knobs cap its ends.
        foreach (var x in new[] { -PanelX - 1.05f, PanelX + 1.05f })
        {
            using var knob = Circle(x, 0, 0.17f);
            Shape(c, knob, new SKColor(255, 220, 110), new SKColor(230, 160, 40));
        }
    });
}
