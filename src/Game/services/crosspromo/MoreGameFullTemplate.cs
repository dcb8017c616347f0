/*
 * Builds the promotion panel in code and registers it as a resource, so Create can load and
 * instantiate it by path. Build wires the widgets into MoreGameFullManager, which handles the
 * clicks and picks the picture holder.
 */
using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Services.CrossPromo;

/// <summary>Builds the promotion panel: a dimmed backdrop, the picture holders, "Play now" and a round close button.</summary>
public static class MoreGameFullTemplate
{
    public const string Path = "MoregameFull";

    public static MoreGameFullManager Create(Transform parent)
    {
        // Registered on first use; later calls find the path and go straight to loading.
        if (!Resources.Exists(Path)) Resources.Register(Path, Build);
        return Resources.Load(Path)!.Instantiate(parent).GetComponent<MoreGameFullManager>()!;
    }

    private static GameObject Build(Transform? parent)
    {
        var root = UiFactory.FullScreen("MoreGameFull", parent!);
        UiFactory.Image(root, new Color(34, 20, 50, 235));
        var panel = root.GameObject.AddComponent<MoreGameFullManager>();

        // Both holders are built because Show chooses between them for each picture and screen
        // shape.
        var portrait = UiFactory.Rect("Portrait", root.Transform, new Vector2(0.5f), new Vector2(0, 60), new Vector2(900, 1500));
        panel.ImgPortrait = Picture(portrait);
        panel.portraitContent = portrait.GameObject;
        var landscape = UiFactory.Rect("Landscape", root.Transform, new Vector2(0.5f), new Vector2(0, 120), new Vector2(1000, 560));
        panel.ImgLandscape = Picture(landscape);
        panel.landscapeContent = landscape.GameObject;

        var play = UiFactory.Rect("Download", root.Transform, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(560, 160));
        // The empty handler is deliberate: the manager's Awake adds the real listeners to this
        // button and the close button.
        panel.downloadBtn = UiFactory.Button(play, "Play now", ButtonColor.Green, () => { });
        var close = UiFactory.Rect("Close", root.Transform, new Vector2(1, 1), new Vector2(-110, -110), new Vector2(130, 130));
        panel.closeBtn = UiFactory.IconButton(close, ButtonColor.Red, GlyphIcons.Close, () => { });
        return root.GameObject;
    }

    private static Image Picture(RectTransform holder)
    {
        var image = UiFactory.Image(holder, Color.White);
        // Pictures come in different proportions, so they are fitted inside the holder rather than
        // stretched to it.
        image.PreserveAspect = true;
        return image;
    }
}
