namespace Toybox.Rendering;

/// <summary>
/// Pixels owned by the engine (RGBA, premultiplied alpha); the host uploads them to the device when first drawn.
/// A texture can be made before its pixels exist (baked off the frame): its size is known at once, <see cref="IsReady"/>
/// says whether the pixels are there yet (the window leaves it out of a frame until then), and <see cref="Pixels"/>
/// waits for them, or bakes them on the reader's thread when no worker has begun.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private byte[]? _pixels;
    private readonly Lazy<byte[]>? _baking;

    public Texture(string name, int width, int height, byte[] rgbaPremultiplied) : this(name, width, height)
    {
        _pixels = Checked(rgbaPremultiplied);
    }

    /// <summary>A texture whose pixels <paramref name="bake"/> makes, begun now on a worker.</summary>
    public Texture(string name, int width, int height, Func<byte[]> bake) : this(name, width, height)
    {
        // Whoever comes first bakes: a worker, or a reader that cannot wait for one.
        var baking = new Lazy<byte[]>(bake, LazyThreadSafetyMode.ExecutionAndPublication);
        _baking = baking;
        // The worker takes the flow's context along (the engine whose content the drawing reads).
        Task.Run(() => baking.Value);
    }

    private Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Texture '{name}' has no size");
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether the pixels are there, without waiting for them.</summary>
    public bool IsReady => _pixels != null || _baking!.IsValueCreated;

    /// <summary>The pixels, waiting for the bake when they are not there yet.</summary>
    public byte[] Pixels => _pixels ??= Checked(_baking!.Value);

    private byte[] Checked(byte[] pixels) => pixels.Length == Width * Height * 4
        ? pixels
        : throw new ArgumentException($"Texture '{Name}' pixel data does not match {Width}x{Height}");

    /// <summary>A 1×1 white texture, tinted to draw solid shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";
}
