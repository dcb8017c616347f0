using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Toybox.Rendering.Texture;

namespace Fuzzo.Desktop;

/// <summary>Device textures for engine textures, uploaded when first drawn once their pixels are baked.</summary>
public sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<int, Texture2D> _textures = new();

    /// <summary>The device texture; null while the pixels are still being baked (the frame leaves it out).</summary>
    public Texture2D? Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture.Id, out var t)) return t;
        if (!texture.IsReady) return null;
        t = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        t.SetData(texture.Pixels);
        _textures[texture.Id] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t.Dispose();
        _textures.Clear();
    }
}
