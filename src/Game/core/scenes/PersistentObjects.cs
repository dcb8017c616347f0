using Fuzzo.Core.Audio;
using Fuzzo.Core.Save;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Api;
using Fuzzo.Services.Config;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Art;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.UI;
using SkiaSharp;

namespace Fuzzo.Core.Scenes;

/// <summary>The object that lives for the whole process: save data, router, transition and the services.</summary>
public static class PersistentObjects
{
    private static readonly Lazy<Sprite> Disc = new(BakeDisc);

    /// <summary>
    /// Builds them unless they already live (every scene calls this, so any scene can be the first one loaded).
    /// The save data comes first: it loads in Awake, before any other component uses it.
    /// </summary>
    public static void EnsureBuilt()
    {
        if (GameData.IsInstanceValid()) return;
        var go = new GameObject("GameManager");
        go.AddComponent<DontDestroySceneObject>();
        go.AddComponent<GameData>();
        Accessibility.Apply();
        go.AddComponent<RemoteConfig>();
        go.AddComponent<TrackingManager>();
        go.AddComponent<SceneLoadManager>();
        go.AddComponent<PointerCursor>();
        BuildTransition(go.Transform);
        AudioRig.Build();
        ServiceObjects.Build(go.Transform);
    }

    private static void BuildTransition(Transform parent)
    {
        var root = new GameObject("Transition", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 100;
        canvas.MatchWidthOrHeight = 0.5f;
        var fx = root.AddComponent<TransitionFX>();
        var mask = UiFactory.Rect("Mask", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(400));
        UiFactory.Image(mask, Color.White, Disc.Value);
        mask.GameObject.SetActive(false);
        fx.mask = mask;
    }

    /// <summary>A plum disc with a soft rim and a few polka dots, the look of the scene change.</summary>
    private static Sprite BakeDisc()
    {
        var texture = VectorArt.Bake("transition-disc", 400, 400, c =>
        {
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(92, 54, 128) };
            c.DrawCircle(200, 200, 199, fill);
            using var dots = new SKPaint { IsAntialias = true, Color = new SKColor(120, 78, 160) };
            for (var i = 0; i < 14; i++)
            {
                var a = i * MathF.PI * 2 / 14;
                c.DrawCircle(200 + MathF.Cos(a) * 120, 200 + MathF.Sin(a) * 120, 16, dots);
            }
            c.DrawCircle(200, 200, 40, dots);
        });
        return new Sprite(texture);
    }
}
