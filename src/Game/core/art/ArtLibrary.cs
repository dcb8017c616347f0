using Microsoft.Xna.Framework;
using Toybox.Art;
using Toybox.Rendering;

namespace Fuzzo.Core.Art;

/// <summary>Every piece of the game's art by name, each baked on first request and kept for the rest of the run.</summary>
public static class ArtLibrary
{
    private static readonly ArtCache Cache = Build();

    /// <summary>All asset names, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = Cache.Names.ToArray();

    public static bool Contains(string name) => Cache.Contains(name);
    public static Sprite Sprite(string name) => Cache.Sprite(name);
    public static Texture Texture(string name) => Cache.Texture(name);
    /// <summary>A panel, button or bar with its nine-slice borders, ready for an interface image.</summary>
    public static SlicedSprite Sliced(string name) => Cache.Sliced(name);
    public static bool IsBaked(string name) => Cache.IsBaked(name);
    public static bool IsSliced(string name) => (Cache.Recipe(name)?.Border ?? Vector4.Zero) != Vector4.Zero;

    /// <summary>Bakes everything now, so no frame pays for a first use (the splash screen calls this).</summary>
    public static void BakeAll() => Cache.BakeAll();

    private static ArtCache Build()
    {
        var cache = new ArtCache();
        IEnumerable<ArtRecipe>[] groups =
        [
            InterfaceKit.Recipes(), LevelFrames.Recipes(), GlyphIcons.Recipes(), ItemIcons.Recipes(), FeatureIcons.Recipes(),
            EffectArt.Recipes(), LogoArt.Recipes(), Backgrounds.Recipes(),
            MechanismProps.Recipes(), HazardProps.Recipes(), LootProps.Recipes(), FluidBlobs.Recipes(), RoomDecor.Recipes(), PromoArt.Recipes(),
        ];
        foreach (var recipe in groups.SelectMany(g => g)) cache.Register(recipe);
        return cache;
    }
}
