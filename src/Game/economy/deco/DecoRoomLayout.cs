using Fuzzo.Core.Art;
using Fuzzo.Core.Audio;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Deco;

/// <summary>
/// Builds the room's furnishings inside the room template: every variant of the six furnishings in its place (one shown
/// at a time), the curtains and the tappable points with their pulsing rings.
/// </summary>
public static class DecoRoomLayout
{
    // The room is drawn in the 1080 × 1920 reference frame; places are anchors so they follow the stretched backdrop.
    private const float RefWidth = 1080, RefHeight = 1920, WallHeight = 1400;

    /// <summary>Where one furnishing stands: centre in reference pixels from the top left, size, and where its point sits.</summary>
    private readonly record struct Place(DecoType Type, float X, float Y, Vector2 Size, Vector2 PointOffset);

    // Back to front: the lamp stands behind the TV's edge and the sofa in front of both.
    private static readonly Place[] Places =
    [
        new(DecoType.Picture, 330, 872, new Vector2(230, 188), new Vector2(0, 0)),
        new(DecoType.Shelf, 712, 862, new Vector2(300, 180), new Vector2(0, 10)),
        new(DecoType.Light, 592, 1212, new Vector2(140, 385), new Vector2(0, -120)),
        new(DecoType.TV, 800, 1268, new Vector2(300, 300), new Vector2(0, -40)),
        new(DecoType.Chair, 360, 1229, new Vector2(400, 400), new Vector2(0, -20)),
    ];

    private static readonly Vector2 WallPoint = new(540, 950);
    private static readonly Vector2 Curtain = new(540, 236);

    public static void Build(DecoHomeBG room, RectTransform root)
    {
        var decos = UiFactory.FullScreen("Deco", root.Transform);
        room.decos = decos.GameObject;
        BuildWalls(room, decos.Transform);
        BuildCurtain(room, decos.Transform);
        foreach (var place in Places) BuildVariants(room.ListOf(place.Type)!, decos.Transform, place);

        var rings = UiFactory.FullScreen("PointRings", root.Transform);
        room.VFX_BombUI = rings.GameObject;
        room.btn_Wall = Point(room, root.Transform, rings.Transform, DecoType.Wall, WallPoint);
        foreach (var place in Places)
        {
            var button = Point(room, root.Transform, rings.Transform, place.Type, new Vector2(place.X, place.Y) + place.PointOffset);
            switch (place.Type)
            {
                case DecoType.Shelf: room.btn_Shelf = button; break;
                case DecoType.Chair: room.btn_Chair = button; break;
                case DecoType.TV: room.btn_TV = button; break;
                case DecoType.Picture: room.btn_Picture = button; break;
                case DecoType.Light: room.btn_Light = button; break;
            }
        }
    }

    private static Vector2 Anchor(float x, float y) => new(x / RefWidth, 1 - y / RefHeight);

    private static void BuildWalls(DecoHomeBG room, Transform parent)
    {
        for (var id = 0; id < RoomDecor.Variants; id++)
        {
            var rect = UiFactory.Rect("Wall" + id, parent);
            rect.AnchorMin = new Vector2(0, 1 - WallHeight / RefHeight);
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            UiFactory.Art(rect, RoomDecor.Piece((int)DecoType.Wall, id)).RaycastTarget = false;
            room.walls.Add(rect.GameObject);
        }
    }

    private static void BuildCurtain(DecoHomeBG room, Transform parent)
    {
        var rect = UiFactory.Rect("Curtain", parent, Anchor(Curtain.X, Curtain.Y), Vector2.Zero, new Vector2(10));
        var figure = rect.GameObject.AddComponent<FigureGraphic>();
        figure.ReferencePixelsPerUnit = 100;
        figure.Show(CurtainFigure.Data, CurtainFigure.SkinForWall(0)).SetAnimation(0, CurtainFigure.Idle, true);
        room.skeleton_curtain = figure;
    }

    private static void BuildVariants(List<GameObject> list, Transform parent, Place place)
    {
        for (var id = 0; id < RoomDecor.Variants; id++)
        {
            var image = ScreenKit.Picture(parent, place.Type + id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Anchor(place.X, place.Y), Vector2.Zero, place.Size, RoomDecor.Piece((int)place.Type, id));
            list.Add(image.GameObject);
        }
    }

    private static Button Point(DecoHomeBG room, Transform parent, Transform rings, DecoType type, Vector2 at)
    {
        var anchor = Anchor(at.X, at.Y);
        var ring = UiFactory.Rect("Ring" + type, rings, anchor, Vector2.Zero, new Vector2(120));
        UiFactory.Art(ring, RoomDecor.PointRing).RaycastTarget = false;
        ring.GameObject.AddComponent<PointPulse>();
        // The holder bobs to catch the eye; the button inside it squashes when pressed.
        var holder = UiFactory.Rect("Point" + type, parent, anchor, Vector2.Zero, new Vector2(104));
        holder.GameObject.AddComponent<BadgeBob>();
        var mark = UiFactory.FullScreen("Button", holder.Transform);
        UiFactory.Art(mark, RoomDecor.Point);
        var button = mark.GameObject.AddComponent<Button>();
        mark.GameObject.AddComponent<ButtonScaler>();
        room.buttonPoints.Add(holder.GameObject);
        return button;
    }
}
