namespace Toybox.Rendering;

/// <summary>Pixels owned by the engine (RGBA, premultiplied alpha); the host uploads them to the device when first drawn.</summary>
public sealed class Texture
{
    private static int _nextId;

    public Texture(string name, int width, int height, byte[] rgbaPremultiplied)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Texture '{name}' has no size");
        if (rgbaPremultiplied.Length != width * height * 4) throw new ArgumentException($"Texture '{name}' pixel data does not match {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgbaPremultiplied;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>A 1×1 white texture, tinted to draw solid shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";
}
