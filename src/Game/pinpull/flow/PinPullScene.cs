using Fuzzo.Core.Art;
using Fuzzo.Core.Fitting;
using Fuzzo.Core.Hints;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.PinPull.Blocks;
using Fuzzo.PinPull.Fluid;
using Fuzzo.PinPull.Pins;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Flow;

/// <summary>Builds the Pin Pull scene: camera, background, interface root and the managers that run the levels.</summary>
public static class PinPullScene
{
    /// <summary>Half the world height the levels are framed with: the room from the hero's floor to the top hooks fits under the HUD bar.</summary>
    public const float CameraSize = 6.15f;

    /// <summary>The screen under the HUD bar and above the banner, where every Pin Pull level is played.</summary>
    public static readonly PlayArea PlayArea = PlayArea.UnderHud(CameraSize, new Vector2(0, 0.81f));

    public static void Build() => BuildCore(withPersistent: true, openMenu: true);

    /// <summary>The scene without the process-wide objects or the menu, as the headless proofs need it.</summary>
    public static void BuildCore(bool withPersistent, bool openMenu)
    {
        PinPullBlocks.Register();
        PinPullLayers.Apply();
        if (withPersistent) PersistentObjects.EnsureBuilt();
        var camObject = new GameObject("Main Camera");
        var cam = camObject.AddComponent<Camera>();
        cam.BackgroundColor = new Color(120, 190, 240);
        cam.OrthographicSize = CameraSize;
        camObject.AddComponent<CameraPinPullController>();
        var background = new GameObject("Background");
        var look = background.AddComponent<SpriteRenderer>();
        look.Sprite = ArtLibrary.Sprite(Backgrounds.PinPull);
        look.Size = new Vector2(CameraSize * 2 * 1.2f * 9 / 16 * 1.6f, CameraSize * 2 * 1.2f);
        look.SortingLayerName = "Background";
        background.Transform.Position = PlayArea.DesignCameraPosition;
        if (openMenu) UiRoot.Create();
        new GameObject("TouchManager").AddComponent<TouchManager>();
        new GameObject("LevelPinPullManager").AddComponent<LevelPinPullManager>();
        new GameObject("FluidField").AddComponent<FluidField>();
        new GameObject("HazardMarks").AddComponent<HazardMarks>();
        ModeScenes.BuildEffects();
        var hints = new GameObject("Hints");
        hints.AddComponent<HintGuide>().rig = new PinPullHints();
        PinGhost.AddTo(hints);
        new GameObject("GamePinPullManager").AddComponent<GamePinPullManager>().openMenu = openMenu;
    }
}
