using Toybox.Audio;

namespace Fuzzo.Core.Audio;

/// <summary>
/// Every effect and the music the game asks for by name, synthesised in code. Each clip is made on first use
/// (or by <see cref="WarmUp"/> in the background), so building the catalogue costs nothing.
/// </summary>
public static class SoundCatalogue
{
    public const string MusicName = "BGM";

    private static readonly Dictionary<string, SoundRecipe> Recipes = Merge(
        InterfaceSounds.Recipes, CreatureSounds.Recipes, ImpactSounds.Recipes, MechanismSounds.Recipes);

    /// <summary>Fresh catalogue entries, one clip per effect name.</summary>
    public static List<Sound> CreateSounds() =>
        Recipes.Select(r => new Sound { name = r.Key, clips = { EffectClip(r.Key, r.Value) } }).ToList();

    public static List<MusicTrack> CreateTracks() =>
    [
        new MusicTrack
        {
            name = MusicName,
            track = AudioClip.Deferred(MusicName, SynthKit.Rate, () => BackgroundMusic.Render().ToPcm()),
        },
    ];

    /// <summary>Makes the clips not made yet on a worker thread, so the first play of each does not wait.</summary>
    public static Task WarmUp(IEnumerable<AudioClip> clips)
    {
        var pending = clips.Where(c => !c.IsReady).ToList();
        return Task.Run(() =>
        {
            foreach (var clip in pending) _ = clip.Samples;
        });
    }

    private static AudioClip EffectClip(string name, SoundRecipe recipe) =>
        AudioClip.Deferred(name, SynthKit.Rate, () => recipe.Render().Normalize(recipe.Peak).ToPcm());

    private static Dictionary<string, SoundRecipe> Merge(params Dictionary<string, SoundRecipe>[] parts)
    {
        var all = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        foreach (var part in parts)
            foreach (var (name, recipe) in part)
                if (!all.TryAdd(name, recipe)) throw new InvalidOperationException($"Sound '{name}' is defined twice");
        return all;
    }
}
