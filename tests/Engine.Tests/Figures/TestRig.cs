/*
 * Builds the small figure that the tests measure against. Its sizes, angles and times are round
 * numbers so that expected values can be worked out by hand, and changing one shifts assertions in
 * several test classes.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Rendering;

namespace Toybox.Tests.Figures;

/// <summary>A two-bone rig with a body and an arm, plain animations and two skins.</summary>
internal static class TestRig
{
    /// <summary>
    /// 10 by 10 pixels of 4 bytes make the 400; at 10 pixels per unit the square is one unit wide.
    /// </summary>
    public static readonly Sprite Square = new(new Texture("square", 10, 10, Enumerable.Repeat((byte)255, 400).ToArray()), pixelsPerUnit: 10);

    /// <summary>
    /// Returns new data on each call, so a test cannot alter another's rig; only the sprite is
    /// shared.
    /// </summary>
    public static FigureData Build()
    {
        var data = new FigureData("test");
        data.AddBone("root", null, Vector2.Zero);
        data.AddBone("arm", "root", new Vector2(1, 0), length: 2);
        data.AddSlot("body", "root");
        data.AddSlot("arm", "arm");
        data.AddSlot("hat", "root", color: Color.Red);
        // Skins address slots by index in the order they were added: 0 body, 1 arm, 2 hat.
        data.DefaultSkin.SetAttachment(0, "body", new Attachment("body", Square));
        data.DefaultSkin.SetAttachment(1, "arm", new Attachment("arm", Square));
        data.AddSkin(new Skin("red").SetColor(0, Color.Red));
        data.AddSkin(new Skin("hat").SetAttachment(2, "hat", new Attachment("hat", Square)));
        data.AddAnimation(new ProceduralAnimation("wave", 1, (p, t) => p["arm"].Rotation = 90 * t)).AddEvent("fx", 0.25f).AddEvent("end", 1);
        // Poses nothing, so bones fall back to their setup pose while it plays.
        data.AddAnimation(new ProceduralAnimation("short", 0.1f, (_, _) => { }));
        // Has no length, to cover a play that is over as soon as it starts.
        data.AddAnimation(new ProceduralAnimation("instant", 0, (_, _) => { }));
        data.AddAnimation(new KeyframedAnimation("swing", 2)
            .Rotate("arm", new Keyframe<float>(0, 0, Tweens.Ease.Linear), new Keyframe<float>(2, 100))
            .Translate("root", new Keyframe<Vector2>(0, Vector2.Zero, Tweens.Ease.Linear), new Keyframe<Vector2>(1, new Vector2(0, 2)))
            .Tint("body", new Keyframe<Color>(0, Color.White, Tweens.Ease.Linear), new Keyframe<Color>(1, Color.Black))
            .Show("arm", new Keyframe<string?>(0, "arm"), new Keyframe<string?>(1.5f, null)));
        return data;
    }
}
