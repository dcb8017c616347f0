using Fuzzo.Core.Art;
using Fuzzo.Core.Fitting;
using Fuzzo.Core.Hints;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.CutRescue.Blade;
using Fuzzo.CutRescue.Blocks;
using Fuzzo.CutRescue.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Flow;

/// <summary>Builds the "GameCutRescue" scene: camera and backdrop, interface root, pooled effects and the mode's managers.</summary>
public static class CutRescueScene
{
    /// <summary>Half the height the camera shows; levels are laid out for it, the camera a little above the origin (<see cref="PlayArea"/>).</summary>
    public const float CameraSize = 6.6f;

    /// <summary>The screen under the HUD bar and above the banner, where every Cut Rescue level is played.</summary>
    public static readonly PlayArea PlayArea = PlayArea.UnderHud(CameraSize, new Vector2(0, 0.55f));

    public static void Build()
    {
        PersistentObjects.EnsureBuilt();
        Prepare();
        var cam = new GameObject("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.BackgroundColor = new Color(120, 200, 240);
        camera.OrthographicSize = CameraSize;
        cam.AddComponent<CameraCutRopeController>().mainCam = camera;
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = ArtLibrary.Sprite(Backgrounds.CutRescue);
        backdrop.Size = new Vector2(CameraSize * 2 * 9 / 16 * 1.25f, CameraSize * 2 * 1.05f);
        backdrop.SortingLayerName = "Background";
        backdrop.Transform.Position = PlayArea.DesignCameraPosition;
        UiRoot.Create();
        ModeScenes.BuildEffects();
        var managers = new GameObject("CutRescue");
        managers.AddComponent<RopeCutter>();
        managers.AddComponent<CutTheRopeTouchManager>();
        managers.AddComponent<LevelCutRopeManager>();
        managers.AddComponent<CutTheRopeManager>();
        var hints = new GameObject("Hints");
        hints.AddComponent<HintGuide>().rig = new CutRescueHints();
        SwipeGhost.AddTo(hints);
    }

    /// <summary>Blocks, layers and the menu template; safe to call again.</summary>
    public static void Prepare()
    {
        CutRescueBlocks.Register();
        CutRescueLayers.Apply();
        CutRescueMenuTemplate.Register();
    }
}
