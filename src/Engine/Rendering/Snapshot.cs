using Microsoft.Xna.Framework;
using SkiaSharp;
using Toybox.Scenes;

namespace Toybox.Rendering;

/// <summary>
/// A still picture of one object tree as an orthographic camera would see it, drawn on the CPU into a texture. The
/// tree may be switched off (a template laid out but never woken): its pieces are drawn as they stand.
/// </summary>
public static class Snapshot
{
    public static Texture Take(GameObject root, Vector2 center, float orthographicSize, int width, int height, Color background, string name, string? fontPath = null)
    {
        var list = new DrawList { Background = background };
        var holder = new GameObject("SnapshotCamera");
        holder.SetActive(false);
        try
        {
            var camera = holder.AddComponent<Camera>();
            camera.IsMain = false;
            camera.TargetSize = new Point(width, height);
            camera.OrthographicSize = orthographicSize;
            holder.Transform.Position = center;
            foreach (var r in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                if (!Shown(r, root)) continue;
                try { r.Emit(list, camera); }
                catch (Exception e) { Log.Error($"Snapshot of {r} failed: {e.Message}"); }
            }
            list.Sort();
        }
        finally
        {
            GameObject.DestroyImmediate(holder);
        }
        using var raster = new DrawListRasterizer(fontPath);
        using var bitmap = raster.Render(list, width, height);
        return new Texture(name, width, height, bitmap.GetPixelSpan().ToArray());
    }

    // Switched on from the renderer up to the root, whether or not the root itself is on.
    private static bool Shown(Renderer r, GameObject root)
    {
        if (r.IsDestroyed || !r.Enabled) return false;
        for (var t = r.Transform; t != null && t.GameObject != root; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }
}
