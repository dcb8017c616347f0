/*
 * Builds a small figure whose balloon and word hang from one bone, so scaling or turning that bone
 * moves both. The first read of Data runs Build, which sets up the bones, slots and art and adds
 * the animations; later reads share the result. The word slot starts on the help text, and each
 * celebration animation empties the balloon slot and shows its own word. WinTexts drives the art,
 * the animations and the width lookup, so a word added there gets all three.
 */
using Fuzzo.Core.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Art;
using Toybox.Figures;
using Toybox.Rendering;
using Toybox.Tweens;
using static Fuzzo.Core.Art.Toon;

namespace Fuzzo.Core.Figures;

/// <summary>
/// The speech bubble as a small figure: a "HELP!" balloon that pops in from its tail, wobbles and pops out, and the
/// celebration words, which jump in without the balloon and fire "fx" as they land. The origin is the tail's tip.
/// </summary>
public static class BubbleFigure
{
    public const string Spawn = "spawn", Idle = "idle", Disappear = "disapear", FxEvent = "fx";
    public const string Pop = "pop", BalloonSlot = "balloon", WordSlot = "word", Help = "help";

    /// <summary>Celebration animation names and the word each shows.</summary>
    public static readonly IReadOnlyList<(string Animation, string Word)> WinTexts =
    [
        ("text_great", "GREAT!"), ("text_awesome", "AWESOME!"), ("text_yay", "YAY!"), ("text_perfect", "PERFECT!"),
    ];

    public static string[] WinNames => WinTexts.Select(w => w.Animation).ToArray();

    /// <summary>Half the width of a celebration word's art in the figure's units; 0 for a name that is not one.</summary>
    public static float WinWordHalfWidth(string animation)
    {
        // For text_great, "GREAT!" has 6 characters: 120 + 44 * 6 is 384 pixels, or 3 units at 128
        // per unit, so the result is 1.5.
        foreach (var (name, text) in WinTexts)
            if (name == animation) return WordWidth(text) / PixelsPerUnit / 2;
        return 0;
    }

    /// <summary>
    /// Both the baked art and WinWordHalfWidth use this, so the reported width matches the drawn
    /// one. The help word has a fixed size instead.
    /// </summary>
    private static int WordWidth(string text) => 120 + 44 * text.Length;

    private const float PixelsPerUnit = 128;
    private const float BalloonWidth = 1.7f, BalloonHeight = 1.05f;
    /// <summary>
    /// The balloon's body is centred about 0.84 above the tail's tip, so this puts the word in its
    /// middle.
    /// </summary>
    private static readonly Vector2 WordCentre = new(0, 0.86f);
    // Without the balloon a word sits lower, close over the head, so a zoomed-in camera keeps it clear of the top bar.
    private static readonly Vector2 WinWordCentre = new(0, 0.45f);

    private static readonly Lazy<FigureData> Lazy = new(Build);

    public static FigureData Data => Lazy.Value;

    private static FigureData Build()
    {
        var data = new FigureData("bubble");
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone(Pop, "root", Vector2.Zero);
        var balloon = data.AddSlot(BalloonSlot, Pop).Index;
        var word = data.AddSlot(WordSlot, Pop, Help).Index;
        var skin = data.DefaultSkin;
        skin.SetAttachment(balloon, BalloonSlot, new Attachment("bubble/balloon", BakeBalloon));
        skin.SetAttachment(word, Help, new Attachment("bubble/help", () => BakeWord("HELP!", 176, 78, Fill.Vertical(Palette.Red, Palette.RedDark)), WordCentre));
        foreach (var (animation, text) in WinTexts)
        {
            var width = WordWidth(text);
            // The attachment carries the animation's name because the Show key in AddAnimations
            // asks for it by that name.
            skin.SetAttachment(word, animation, new Attachment("bubble/" + animation,
                () => BakeWord(text, width, 130, Fill.Vertical(Palette.YellowLight, Palette.Orange)), WinWordCentre));
        }
        AddAnimations(data);
        return data;
    }

    private static void AddAnimations(FigureData data)
    {
        // An ease on a key shapes the stretch to the next key. This ends at full scale with no
        // turn, just where Idle begins and ends, so the two join without a jump.
        data.AddAnimation(new KeyframedAnimation(Spawn, 0.35f)
            .Scale(Pop, new Keyframe<Vector2>(0, new Vector2(0.1f), Ease.OutBack), new Keyframe<Vector2>(0.35f, Vector2.One))
            .Rotate(Pop, new Keyframe<float>(0, -12, Ease.OutBack), new Keyframe<float>(0.35f, 0)));
        data.AddAnimation(new KeyframedAnimation(Idle, 1.2f)
            .Rotate(Pop, new Keyframe<float>(0, 0), new Keyframe<float>(0.3f, 4), new Keyframe<float>(0.9f, -4), new Keyframe<float>(1.2f, 0))
            .Scale(Pop, new Keyframe<Vector2>(0, Vector2.One), new Keyframe<Vector2>(0.6f, new Vector2(1.05f, 0.96f)), new Keyframe<Vector2>(1.2f, Vector2.One)));
        data.AddAnimation(new KeyframedAnimation(Disappear, 0.25f)
            .Scale(Pop, new Keyframe<Vector2>(0, Vector2.One, Ease.InBack), new Keyframe<Vector2>(0.25f, Vector2.Zero)));
        foreach (var (animation, _) in WinTexts)
        {
            // The word grows from 0.2 to 1.25 by 0.3 seconds, settles to 1 at 0.6 and holds until
            // 1.1. FxEvent fires at 0.2, shortly before the peak.
            data.AddAnimation(new KeyframedAnimation(animation, 1.1f)
                .Show(BalloonSlot, new Keyframe<string?>(0, null))
                .Show(WordSlot, new Keyframe<string?>(0, animation))
                .Scale(Pop, new Keyframe<Vector2>(0, new Vector2(0.2f), Ease.OutBack), new Keyframe<Vector2>(0.3f, new Vector2(1.25f)),
                    new Keyframe<Vector2>(0.6f, Vector2.One))
                .Rotate(Pop, new Keyframe<float>(0, -15, Ease.OutBack), new Keyframe<float>(0.3f, 6), new Keyframe<float>(0.6f, 0))
                .Translate(Pop, new Keyframe<Vector2>(0, new Vector2(0, -0.4f), Ease.OutBack), new Keyframe<Vector2>(0.3f, Vector2.Zero)))
                .AddEvent(FxEvent, 0.2f);
        }
    }

    /// <summary>A rounded cream balloon with a tail down to the origin.</summary>
    private static Sprite BakeBalloon()
    {
        var width = (int)(BalloonWidth * PixelsPerUnit);
        var height = (int)((BalloonHeight + 0.3f) * PixelsPerUnit);
        var texture = VectorArt.Bake("figure/bubble/balloon", width, height, c =>
        {
            Units(c, width);
            // Drawing units run 100 across, with y downward. At 217 by 172 pixels, bottom is about
            // 79.3 and body 55.3, which leaves the last 24 units for the tail.
            var bottom = 100f * height / width;
            var body = bottom - 24;
            Draw(c, Paths.RoundRect(Box(4, 4, 96, body), 22), Body(Fill.Vertical(Palette.White, Palette.Cream), 3.5f, 0.3f, 3));
            Draw(c, Paths.Polygon(P(42, body - 3), P(58, body - 3), P(50, bottom - 2)), Flat(Palette.Cream, 3.5f));
            // Drawn last, to cover the outlines where tail and balloon meet, so the two look like
            // one shape.
            Draw(c, Paths.Box(Box(42, body - 8, 58, body - 1)), Bare(Palette.Cream));
        });
        // The pivot at the bottom centre puts the tail's tip near the origin, so scaling grows the
        // balloon out of it.
        return new Sprite(texture, pivot: new Vector2(0.5f, 0), pixelsPerUnit: PixelsPerUnit, name: "bubble/balloon");
    }

    private static Sprite BakeWord(string text, int width, int height, Fill fill)
    {
        var texture = VectorArt.Bake("figure/bubble/" + text, width, height, c =>
            ArtText.Draw(c, text, ArtFontFiles.Rounded, height * 0.72f, P(width / 2f, height / 2f), fill, Palette.Outline, height * 0.07f, width - 16));
        return new Sprite(texture, pivot: new Vector2(0.5f), pixelsPerUnit: PixelsPerUnit, name: "bubble/" + text);
    }
}
