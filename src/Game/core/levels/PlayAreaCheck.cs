using System.Globalization;
using Fuzzo.Core.Fitting;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Core.Levels;

/// <summary>
/// Checks a loaded level against its mode's <see cref="PlayArea"/> as the main camera shows it now: what it draws
/// outside the area (walls and floors excepted), the points its solution touches outside it, and actors that left it.
/// Each finding is one line naming the object.
/// </summary>
public static class PlayAreaCheck
{
    /// <summary>Screen pixels an edge may pass the area by (anti-aliased outlines, soft shadows).</summary>
    public const float TolerancePixels = 3;

    /// <summary>Canvas pixels per reference pixel now: the fitted interface root's, or an unfitted root's.</summary>
    public static float CanvasScale() =>
        CanvasFollowDevice.InstanceOrNull?._canvasScaler?.ScaleFactor ?? PlayArea.CanvasScaleNow(PlayArea.DefaultMatch);

    /// <summary>Every object of the level, walls and floors excepted, whose drawing reaches outside the area.</summary>
    public static List<string> DrawnOutside(LevelInfo level, PlayArea area, Camera camera)
    {
        var rect = area.ScreenRect(CanvasScale());
        var found = new List<string>();
        foreach (var (go, type) in level.Blocks)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || LevelBlocks.RoleOf(type) == BlockRole.Scenery) continue;
            if (Bounds(go, camera) is { } b && !InsideAtSomeStop(b, rect, level, camera)) found.Add(Describe(go, type, b, rect));
        }
        return found;
    }

    /// <summary>Every point of the solution that lies outside the area (aimed objects taken where they stand now).</summary>
    public static List<string> TouchedOutside(LevelInfo level, PlayArea area, Camera camera)
    {
        var rect = area.ScreenRect(CanvasScale());
        var found = new List<string>();
        foreach (var step in level.Proof.Solution?.Steps ?? [])
            foreach (var target in step.Path)
            {
                var world = target.ObjectId is { } id ? level.Find(id)?.Transform.Position : target.Point;
                if (world is not { } w) continue;
                var p = camera.WorldToScreen(w);
                if (!InsideAtSomeStop((p, p), rect, level, camera)) found.Add(string.Create(CultureInfo.InvariantCulture, $"solution {step.Action} at {step.At:0.##} s touches {target} outside the play area"));
            }
        return found;
    }

    /// <summary>Every drawing of an actor (hero, Fuzzo) whose centre is outside the area.</summary>
    public static List<string> ActorsOutside(LevelInfo level, PlayArea area, Camera camera)
    {
        var rect = area.ScreenRect(CanvasScale());
        var found = new List<string>();
        foreach (var (go, type) in level.Blocks)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || LevelBlocks.RoleOf(type) != BlockRole.Actor) continue;
            foreach (var r in go.GetComponentsInChildren<Renderer>())
            {
                if (!r.IsActiveAndEnabled || !r.Visible || r.Color.A == 0 || r.ScreenBounds(camera) is not { } b) continue;
                var centre = (b.Min + b.Max) / 2;
                if (!Inside((centre, centre), rect)) found.Add($"{Name(go, type)}: {r.GameObject.Name} at {Pixels(centre)} is outside the play area {Pixels(rect.Min)}..{Pixels(rect.Max)}");
            }
        }
        return found;
    }

    private static (Vector2 Min, Vector2 Max)? Bounds(GameObject go, Camera camera)
    {
        (Vector2 Min, Vector2 Max)? all = null;
        foreach (var r in go.GetComponentsInChildren<Renderer>())
        {
            if (!r.IsActiveAndEnabled || !r.Visible || r.Color.A == 0 || r.ScreenBounds(camera) is not { } b) continue;
            all = all is { } a ? (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)) : b;
        }
        return all;
    }

    /// <summary>
    /// Inside the area with the camera where the level put it, or at one of the level's further camera stops (seen
    /// from there, everything drawn moves on screen by the camera's travel).
    /// </summary>
    private static bool InsideAtSomeStop((Vector2 Min, Vector2 Max) b, (Vector2 Min, Vector2 Max) rect, LevelInfo level, Camera camera)
    {
        if (Inside(b, rect)) return true;
        foreach (var stop in level.CameraStops)
        {
            var travel = (stop - level.CameraPosition) * camera.PixelsPerUnit;
            var shift = new Vector2(-travel.X, travel.Y);
            if (Inside((b.Min + shift, b.Max + shift), rect)) return true;
        }
        return false;
    }

    private static bool Inside((Vector2 Min, Vector2 Max) b, (Vector2 Min, Vector2 Max) rect) =>
        b.Min.X >= rect.Min.X - TolerancePixels && b.Min.Y >= rect.Min.Y - TolerancePixels &&
        b.Max.X <= rect.Max.X + TolerancePixels && b.Max.Y <= rect.Max.Y + TolerancePixels;

    private static string Describe(GameObject go, string type, (Vector2 Min, Vector2 Max) b, (Vector2 Min, Vector2 Max) rect) =>
        $"{Name(go, type)} drawn over {Pixels(b.Min)}..{Pixels(b.Max)} passes the play area {Pixels(rect.Min)}..{Pixels(rect.Max)}";

    private static string Name(GameObject go, string type) => go.Name == type ? type : $"'{go.Name}' ({type})";

    private static string Pixels(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");
}
