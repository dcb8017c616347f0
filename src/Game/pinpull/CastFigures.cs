/*
 * Assembles the cast's rigs from bones, drawn pieces and motions, and keeps each finished rig for
 * reuse. A property asks Get for its figure, which builds it on first use through Person or
 * FuzzoRig. Both add bones first, then slots with their attachments, then the motions, which need
 * the skeleton in place. The pieces come from CastArt by figure and part name.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;

namespace Fuzzo.PinPull;

/// <summary>
/// The rigs of the Pin Pull cast with every animation their parts call by name. The figures stand on their feet
/// at the origin, about four and a half units tall, and are shown at a quarter scale.
/// </summary>
public static class CastFigures
{
    /// <summary>
    /// Holds one rig per name for the life of the program. Callers share that object, so a change
    /// made to it shows in every figure built on it.
    /// </summary>
    private static readonly Dictionary<string, FigureData> Made = new();

    /// <summary>The hero, whose names carry the "Mode2/" prefix.</summary>
    public static FigureData Hero => Get("hero", () => Person("hero", CharacterState.Mode2, gun: false));
    public static FigureData Doctor => Get("doctor", () => Person("doctor", "", gun: false));
    public static FigureData Guard => Get("guard", () => Person("guard", "", gun: true));
    public static FigureData Fuzzo => Get("fuzzo", FuzzoRig);

    /// <summary>
    /// Runs make only when the name is missing. The name alone is the key, so two different rigs
    /// must not use the same one.
    /// </summary>
    private static FigureData Get(string name, Func<FigureData> make)
    {
        if (!Made.TryGetValue(name, out var data)) Made[name] = data = make();
        return data;
    }

    /// <summary>
    /// The sprite lookup sits inside a function, so describing a rig doesn't itself fetch any art.
    /// </summary>
    private static Attachment Piece(string who, string part, Vector2 offset) =>
        new(part, () => PinPullArt.Sprite(CastArt.Piece(who, part)), offset);

    private static FigureData Person(string who, string prefix, bool gun)
    {
        var d = new FigureData(who);
        d.AddBone("root", null, Vector2.Zero);
        // Offsets are relative to the parent: the head joint lies at 1.0 + 1.7 = 2.7 above the
        // feet. Legs hang on the root, so moving the body bone bobs the torso, head and arms while
        // the legs stay planted.
        d.AddBone("body", "root", new Vector2(0, 1.0f));
        d.AddBone("head", "body", new Vector2(0, 1.7f));
        d.AddBone("legB", "root", new Vector2(0.26f, 1.05f));
        d.AddBone("legF", "root", new Vector2(-0.26f, 1.05f));
        d.AddBone("armB", "body", new Vector2(0.62f, 1.45f));
        d.AddBone("armF", "body", new Vector2(-0.62f, 1.45f));
        var skin = d.DefaultSkin;
        void Slot(string slot, string bone, string part, Vector2 offset)
        {
            var s = d.AddSlot(slot, bone, part);
            // The attachment is stored under the part name that the slot was given, so the slot
            // finds it. Both arms can use "arm" because the slot index keeps them apart.
            skin.SetAttachment(s.Index, part, Piece(who, part, offset));
        }
        // Slots go from back to front, so their order is the overlap: one arm and the legs behind
        // the torso, the head over it, the other arm last.
        Slot("armB", "armB", "arm", new Vector2(0, -0.55f));
        Slot("legB", "legB", "leg", new Vector2(0, -0.5f));
        Slot("legF", "legF", "leg", new Vector2(0, -0.5f));
        Slot("torso", "body", "torso", new Vector2(0, 0.78f));
        Slot("head", "head", "head", new Vector2(0, 0.85f));
        // Bound to the arm's bone, so the gun follows its swing. Added before that arm's slot, it
        // lies behind the hand.
        if (gun) Slot("gun", "armF", "gun", new Vector2(-0.6f, -1.05f));
        Slot("armF", "armF", "arm", new Vector2(0, -0.55f));
        PersonMotions.AddAll(d, prefix);
        return d;
    }

    private static FigureData FuzzoRig()
    {
        var d = new FigureData("fuzzo");
        d.AddBone("root", null, Vector2.Zero);
        d.AddBone("body", "root", new Vector2(0, 1.15f));
        d.AddBone("footB", "root", new Vector2(0.45f, 0.25f));
        d.AddBone("footF", "root", new Vector2(-0.45f, 0.25f));
        // The ears mirror each other in x and lean by 20 degrees in opposite directions. As
        // children of the body they move with it, while the feet stay on the root.
        d.AddBone("earB", "body", new Vector2(0.55f, 0.85f), -20);
        d.AddBone("earF", "body", new Vector2(-0.55f, 0.85f), 20);
        var skin = d.DefaultSkin;
        void Slot(string slot, string bone, string part, Vector2 offset)
        {
            var s = d.AddSlot(slot, bone, part);
            skin.SetAttachment(s.Index, part, Piece("fuzzo", part, offset));
        }
        Slot("earB", "earB", "ear", new Vector2(0, 0.3f));
        Slot("earF", "earF", "ear", new Vector2(0, 0.3f));
        Slot("footB", "footB", "foot", Vector2.Zero);
        Slot("footF", "footF", "foot", Vector2.Zero);
        // The body comes last and covers the inner ends of the ears and feet.
        Slot("body", "body", "body", Vector2.Zero);
        FuzzoMotions.AddAll(d);
        return d;
    }
}
