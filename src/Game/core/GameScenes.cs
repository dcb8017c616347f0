/*
 * Names the game's scenes and registers a builder for each with the scene manager. Each builder
 * makes a camera and a canvas with the scene's own name as a centred title.
 */
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Core;

/// <summary>The scenes of the game in build order.</summary>
public static class GameScenes
{
    public const string Splash = "SplashScene";
    public const string Home = "HomeScene";
    public const string RopeRescue = "GameRopeRescue";
    public const string PinPull = "PinPullMode";
    public const string CutRescue = "GameCutRescue";
    public const string GamePlay = "GamePlayScene";

    /// <summary>
    /// Has to run before a scene is loaded by name; GameBoot.Start calls it just ahead of loading
    /// the first one.
    /// </summary>
    public static void RegisterAll()
    {
        foreach (var name in new[] { Splash, Home, RopeRescue, PinPull, CutRescue, GamePlay })
            SceneManager.Register(name, scene => BuildPlaceholder(scene.Name));
    }

    private static void BuildPlaceholder(string title)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = new Color(255, 214, 140);
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<Canvas>();
        // Parented to the canvas object, since the title's anchors are fractions of its parent's
        // rectangle.
        var labelGo = new GameObject("Title", canvasGo.Transform);
        labelGo.AddComponent<RectTransform>().At(new Vector2(0.5f), Vector2.Zero, new Vector2(900, 200));
        var label = labelGo.AddComponent<Label>();
        label.Text = title;
        label.FontSize = 90;
        label.Color = Color.White;
        label.OutlineColor = new Color(60, 40, 90);
        label.OutlineWidth = 6;
    }
}
