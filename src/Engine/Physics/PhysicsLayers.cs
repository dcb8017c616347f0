namespace Toybox.Physics;

/// <summary>The 32 object layers: their names and which pairs of layers collide.</summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string[] Names = new string[Count];
    private static readonly uint[] Masks = new uint[Count];

    /// <summary>Bumped on every matrix change, so fixtures know to refresh their filters.</summary>
    internal static int Version { get; private set; }

    static PhysicsLayers()
    {
        Reset();
        Hosting.EngineRuntime.OnReset(Reset);
    }

    private static void Reset()
    {
        Array.Fill(Names, "");
        Names[Default] = "Default";
        Names[1] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        Array.Fill(Masks, uint.MaxValue);
        Version++;
    }

    /// <summary>
    /// Every layer meets every other again (names stay). A scene that sets up its own matrix calls this first,
    /// so what an earlier scene ignored does not leak into it.
    /// </summary>
    public static void ResetCollisionMatrix()
    {
        Array.Fill(Masks, uint.MaxValue);
        Version++;
    }

    /// <summary>Names a layer; the game declares its own layers at boot.</summary>
    public static void SetName(int layer, string name)
    {
        if (!IsValid(layer)) { Log.Warning($"Layer {layer} is outside 0..31; name '{name}' ignored"); return; }
        Names[layer] = name ?? "";
    }

    public static string LayerToName(int layer) => IsValid(layer) ? Names[layer] : "";

    /// <summary>The layer with this name, or −1.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>A mask of the named layers; unknown names are logged and left out.</summary>
    /// <summary>A layer mask of the given layer numbers.</summary>
    public static int MaskOf(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers)
            if (IsValid(l)) mask |= 1 << l;
        return mask;
    }

    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer < 0) Log.Warning($"Unknown layer '{n}' left out of a mask");
            else mask |= 1 << layer;
        }
        return mask;
    }

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!IsValid(a) || !IsValid(b)) { Log.Warning($"IgnoreLayerCollision({a}, {b}): layers are 0..31"); return; }
        if (ignore) { Masks[a] &= ~(1u << b); Masks[b] &= ~(1u << a); }
        else { Masks[a] |= 1u << b; Masks[b] |= 1u << a; }
        Version++;
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => IsValid(a) && IsValid(b) && (Masks[a] & (1u << b)) == 0;

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a bit mask.</summary>
    public static uint CollisionMask(int layer) => IsValid(layer) ? Masks[layer] : 0;

    internal static bool Collide(int a, int b) => !GetIgnoreLayerCollision(Clamp(a), Clamp(b));

    internal static int Clamp(int layer) => IsValid(layer) ? layer : Default;

    private static bool IsValid(int layer) => layer >= 0 && layer < Count;
}
