namespace Toybox.Physics;

/// <summary>One engine's 32 object layers: their names and which pairs of layers collide; read through <see cref="PhysicsLayers"/>.</summary>
internal sealed class LayerMatrix
{
    private const int Count = PhysicsLayers.Count;
    private const int Default = PhysicsLayers.Default;
    private const int IgnoreRaycast = PhysicsLayers.IgnoreRaycast;

    private readonly string[] _names = new string[Count];
    private readonly uint[] _masks = new uint[Count];

    /// <summary>Bumped on every matrix change, so fixtures know to refresh their filters.</summary>
    public int Version { get; private set; }

    public LayerMatrix()
    {
        Array.Fill(_names, "");
        _names[Default] = "Default";
        _names[1] = "TransparentFX";
        _names[IgnoreRaycast] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
        Array.Fill(_masks, uint.MaxValue);
        Version++;
    }

    /// <summary>
    /// Every layer meets every other again (names stay). A scene that sets up its own matrix calls this first,
    /// so what an earlier scene ignored does not leak into it.
    /// </summary>
    public void ResetCollisionMatrix()
    {
        Array.Fill(_masks, uint.MaxValue);
        Version++;
    }

    /// <summary>Names a layer; the game declares its own layers at boot.</summary>
    public void SetName(int layer, string name)
    {
        if (!IsValid(layer)) { Log.Warning($"Layer {layer} is outside 0..31; name '{name}' ignored"); return; }
        _names[layer] = name ?? "";
    }

    public string LayerToName(int layer) => IsValid(layer) ? _names[layer] : "";

    /// <summary>The layer with this name, or −1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    public int GetMask(params string[] names)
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

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!IsValid(a) || !IsValid(b)) { Log.Warning($"IgnoreLayerCollision({a}, {b}): layers are 0..31"); return; }
        if (ignore) { _masks[a] &= ~(1u << b); _masks[b] &= ~(1u << a); }
        else { _masks[a] |= 1u << b; _masks[b] |= 1u << a; }
        Version++;
    }

    public bool GetIgnoreLayerCollision(int a, int b) => IsValid(a) && IsValid(b) && (_masks[a] & (1u << b)) == 0;

    /// <summary>The layers that layer <paramref name="layer"/> collides with, as a bit mask.</summary>
    public uint CollisionMask(int layer) => IsValid(layer) ? _masks[layer] : 0;

    public bool Collide(int a, int b) => !GetIgnoreLayerCollision(PhysicsLayers.Clamp(a), PhysicsLayers.Clamp(b));

    private static bool IsValid(int layer) => PhysicsLayers.IsValid(layer);
}
