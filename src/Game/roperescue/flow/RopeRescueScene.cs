using Fuzzo.Core.Art;
using Fuzzo.Core.Fitting;
using Fuzzo.Core.Hints;
using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Blocks;
using Fuzzo.RopeRescue.Hands;
using Fuzzo.RopeRescue.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>Builds the "GameRopeRescue" scene: camera and backdrop, the interface root, the level loader and the entry point.</summary>
public static class RopeRescueScene
{
    /// <summary>Half the world height a level is framed with; the floor with the hero and the cage lights above it fit under the HUD bar.</summary>
    public const float CameraSize = 7.5f;

    /// <summary>The screen under the HUD bar and above the banner, where every Rope Rescue level is played.</summary>
    public static readonly PlayArea PlayArea = PlayArea.UnderHud(CameraSize, new Vector2(0, 0.23f));

    public static void Build()
    {
        PersistentObjects.EnsureBuilt();
        Prepare();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.BackgroundColor = new Color(120, 200, 255);
        // The backdrop rides with the camera, which travels between the maps of a boss level.
        var backdrop = RopeLook.Art(new GameObject("Backdrop", cam.Transform).Transform, "bg/roperescue", new Vector2(CameraSize * 2 * 9 / 16f + 0.4f, CameraSize * 2 + 0.4f), "Background", 0);
        backdrop.Transform.LocalPosition = Vector2.Zero;
        UiRoot.Create();
        ModeScenes.BuildEffects();
        var root = new GameObject("GameRopeRescue");
        var loader = root.AddComponent<LoadLevelRopeManager>();
        loader.cameraMain = cam;
        root.AddComponent<RopeCommonUI>();
        var hints = new GameObject("Hints");
        hints.AddComponent<HintGuide>().rig = new RopeRescueHints();
        HandGhost.AddTo(hints);
    }

    /// <summary>What the mode needs registered before a level can load: blocks, layers and its screens.</summary>
    public static void Prepare()
    {
        RopeBlocks.Install();
        RopeRescueMenuTemplate.Register();
    }
}
