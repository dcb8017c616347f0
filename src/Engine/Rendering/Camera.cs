using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Rendering;

/// <summary>Orthographic camera: shows OrthographicSize world units from the centre to the top edge.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5;
    public Color BackgroundColor { get; set; } = new(40, 44, 60);
    public bool Orthographic { get; set; } = true;
    public float FieldOfView { get; set; } = 60;
    public bool IsMain { get; set; } = true;

    /// <summary>Pixels of the picture this camera draws into; null for the screen.</summary>
    public Point? TargetSize { get; set; }

    private int Width => TargetSize?.X ?? Input.Screen.Width;
    private int Height => TargetSize?.Y ?? Input.Screen.Height;

    /// <summary>The first enabled main camera, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in Hosting.Engine.Current.Drawing.Cameras)
                if (c.IsMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public float Aspect => TargetSize is { } t ? t.X / (float)Math.Max(1, t.Y) : Input.Screen.Aspect;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Height / (2 * Math.Max(0.01f, OrthographicSize));

    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        var d = world - Transform.Position;
        return new Vector2(Width / 2f + d.X * ppu, Height / 2f - d.Y * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        return Transform.Position + new Vector2((screen.X - Width / 2f) / ppu, (Height / 2f - screen.Y) / ppu);
    }

    /// <summary>World rectangle the camera shows (left, bottom, width, height).</summary>
    public (Vector2 min, Vector2 max) VisibleWorld()
    {
        var h = OrthographicSize;
        var w = h * Aspect;
        var c = Transform.Position;
        return (c - new Vector2(w, h), c + new Vector2(w, h));
    }

    protected override void OnEnable() => GameObject.Engine.Drawing.Cameras.Add(this);
    protected override void OnDisable() => GameObject.Engine.Drawing.Cameras.Remove(this);
}
