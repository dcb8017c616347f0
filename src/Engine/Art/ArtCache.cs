using Toybox.Rendering;

namespace Toybox.Art;

/// <summary>
/// Named art recipes, each baked once on first request (off the frame) and kept; an unknown name gets a visible
/// placeholder and one log line.
/// </summary>
public sealed class ArtCache
{
    private readonly Dictionary<string, ArtRecipe> _recipes = new();
    private readonly Dictionary<string, Sprite> _baked = new();
    private readonly object _gate = new();
    private Sprite? _missing;

    public IReadOnlyCollection<string> Names
    {
        get { lock (_gate) return _recipes.Keys.ToArray(); }
    }

    /// <summary>Adds a recipe; a second recipe under the same name replaces the first unless that one is already baked.</summary>
    public void Register(ArtRecipe recipe)
    {
        lock (_gate)
        {
            // A placeholder handed out for a name not yet known gives way to the real recipe.
            if (_baked.TryGetValue(recipe.Name, out var baked) && baked == _missing) _baked.Remove(recipe.Name);
            if (_baked.ContainsKey(recipe.Name)) Log.Warning($"art '{recipe.Name}' re-registered after baking; the baked one stays");
            else _recipes[recipe.Name] = recipe;
        }
    }

    public bool Contains(string name)
    {
        lock (_gate) return _recipes.ContainsKey(name);
    }

    public ArtRecipe? Recipe(string name)
    {
        lock (_gate) return _recipes.GetValueOrDefault(name);
    }

    public bool IsBaked(string name)
    {
        lock (_gate) return _baked.ContainsKey(name);
    }

    public Texture Texture(string name) => Sprite(name).Texture;

    /// <summary>The whole baked asset as a sprite with the recipe's pivot and density.</summary>
    public Sprite Sprite(string name)
    {
        lock (_gate)
        {
            if (_baked.TryGetValue(name, out var sprite)) return sprite;
            if (_recipes.TryGetValue(name, out var recipe)) sprite = Bake(recipe);
            else
            {
                // Remembered under the asked name, so a caller asking every frame logs once.
                Log.Warning($"art '{name}' is unknown; drawing the placeholder");
                sprite = _missing ??= Bake(MissingRecipe);
            }
            _baked[name] = sprite;
            return sprite;
        }
    }

    /// <summary>The asset as a nine-slice sprite with its borders (zero borders when the recipe has none).</summary>
    public SlicedSprite Sliced(string name)
    {
        var sprite = Sprite(name);
        return new SlicedSprite(sprite, Recipe(name)?.Border ?? default);
    }

    /// <summary>Bakes every recipe not yet baked, at load time.</summary>
    public void BakeAll()
    {
        foreach (var name in Names) Sprite(name);
    }

    private static Sprite Bake(ArtRecipe recipe) =>
        new(VectorArt.Bake(recipe.Name, recipe.Width, recipe.Height, recipe.Draw), pivot: recipe.Pivot, pixelsPerUnit: recipe.PixelsPerUnit, name: recipe.Name);

    private static readonly ArtRecipe MissingRecipe = new("missing", 32, 32, VectorArt.Placeholder);
}
