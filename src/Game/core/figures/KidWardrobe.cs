using Microsoft.Xna.Framework;
using Toybox.Figures;
using static Fuzzo.Core.Figures.HumanoidRig;

namespace Fuzzo.Core.Figures;

/// <summary>What a kid figure wears: colours of skin, hair, shirt, trousers and shoes, a hair style, a hat and a shirt print.</summary>
internal sealed record KidLook(Color Skin, Color Hair, Color Shirt, Color Pants, Color Shoes, string HairStyle, string Hat = "none", string Print = "none");

/// <summary>Turns <see cref="KidLook"/>s into skins for one kid figure data set, baking each hair style, hat and print once.</summary>
internal sealed class KidWardrobe(FigureData data, HumanoidShape shape)
{
    private readonly Dictionary<string, Attachment?> _pieces = new();

    public Skin Dress(string skinName, KidLook look)
    {
        var skin = new Skin(skinName);
        void Color(string slot, Color c) => skin.SetColor(data.FindSlotIndex(slot), c);
        void Put(string slot, Attachment? piece)
        {
            if (piece != null) skin.SetAttachment(data.FindSlotIndex(slot), slot, piece);
        }

        Color(Head, look.Skin);
        Color(HandFront, look.Skin);
        Color(HandBack, look.Skin);
        Color(Hair, look.Hair);
        Color(HairBack, look.Hair);
        Color(Body, look.Shirt);
        Color(ArmFront, look.Shirt);
        Color(ArmBack, look.Shirt);
        Color(LegFront, look.Pants);
        Color(LegBack, look.Pants);
        Color(FootFront, look.Shoes);
        Color(FootBack, look.Shoes);
        var r = shape.HeadRadius;
        Put(Hair, Cached("hair-" + look.HairStyle, () => HeroLooks.Hair(data.Name, look.HairStyle, r)));
        Put(HairBack, Cached("hairback-" + look.HairStyle, () => HeroLooks.HairBack(data.Name, look.HairStyle, r)));
        Put(Hat, Cached("hat-" + look.Hat, () => HeroLooks.Hat(data.Name, look.Hat, r)));
        Put(BodyDetail, Cached("print-" + look.Print, () => HeroLooks.Print(data.Name, look.Print, shape)));
        return skin;
    }

    private Attachment? Cached(string key, Func<Attachment?> make)
    {
        if (!_pieces.TryGetValue(key, out var piece)) _pieces[key] = piece = make();
        return piece;
    }
}
