using Toybox.Hosting;

namespace Toybox.Physics;

/// <summary>The 32 object layers of the current engine: their names and which pairs of layers collide.</summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static LayerMatrix M => Engine.Current.Physics.Layers;

    /// <summary>
    /// Every layer meets every other again (names stay). A scene that sets up its own matrix calls this first,
    /// so what an earlier scene ignored does not leak into it.
    /// </summary>
    public static void ResetCollisionMatrix() => M.ResetCollisionMatrix();

    /// <summary>Names a layer; the game declares its own layers at boot.</summary>
    public static void SetName(int layer, string name) => M.SetName(layer, name);

    public static string LayerToName(int layer) => M.LayerToName(layer);

    /// <summary>The layer with this name, or −1.</summary>
    public static int NameToLayer(string name) => M.NameToLayer(name);

    /// <summary>A layer mask of the given layer numbers.</summary>
    public static int MaskOf(params int[] layers)
    {
        var mask = 0;
        foreach (var l in layers)
            if (IsValid(l)) mask |= 1 << l;
        return mask;
    }

    /// <summary>A mask of the named layers; unknown names are logged and left out.</summary>
    public static int GetMask(params string[] names) => M.GetMask(names);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => M.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => M.GetIgnoreLayerCollision(a, b);

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a bit mask.</summary>
    public static uint CollisionMask(int layer) => M.CollisionMask(layer);

    internal static int Clamp(int layer) => IsValid(layer) ? layer : Default;

    internal static bool IsValid(int layer) => layer >= 0 && layer < Count;
}
