namespace Toybox.Rendering;

/// <summary>Named draw layers, lowest first; unknown names draw as "Default". "Overlay" is the interface canvases' own, above the world.</summary>
public static class SortingLayers
{
    private static readonly List<string> Order = ["Background", "Ground", "Default", "Character", "Effects", "UI", "Overlay"];

    public static IReadOnlyList<string> Names => Order;

    public static int IndexOf(string? name)
    {
        var i = name == null ? -1 : Order.IndexOf(name);
        return i >= 0 ? i : Order.IndexOf("Default");
    }
}
