/*
 * Turns the settings asset into a KorvexSettings whose id lists can be read without null checks.
 * Load reads and parses the text, then Checked repairs the values in place. Missing text,
 * unparsable JSON and a literal JSON null all end in default settings, whose mediationType is 0,
 * no network.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Toybox;
using Toybox.Content;

namespace Fuzzo.Services.Ads;

/// <summary>Reads the settings asset from content; a missing or broken file gives the defaults (no network) with a logged reason.</summary>
public static class KorvexSettingsLoader
{
    public const string SettingsFile = "config/korvex_settings.json";
    private const int MaxMediationType = 3;

    public static KorvexSettings Load()
    {
        var text = Resources.ReadText(SettingsFile);
        if (text == null)
        {
            Log.Warning($"Settings '{SettingsFile}' missing; running without an ad network");
            return new KorvexSettings();
        }
        try
        {
            // KorvexSettings holds its data in public fields, which the serializer fills only
            // because KorvexSettingsJson sets IncludeFields.
            var settings = JsonSerializer.Deserialize(text, KorvexSettingsJson.Default.KorvexSettings) ?? new KorvexSettings();
            return Checked(settings);
        }
        catch (JsonException e)
        {
            Log.Error($"Settings '{SettingsFile}' do not parse ({e.Message}); running without an ad network");
            return new KorvexSettings();
        }
    }

    private static KorvexSettings Checked(KorvexSettings s)
    {
        if (s.mediationType is < KorvexSettings.MediationNone or > MaxMediationType)
        {
            Log.Warning($"Settings '{SettingsFile}': mediationType {s.mediationType} unknown; using none");
            s.mediationType = KorvexSettings.MediationNone;
        }
        s.buildVersion ??= "";
        // JSON can put null over a list's initializer, and null groups must go before the loop
        // below reads them.
        s.appOpenIds = (s.appOpenIds ?? new()).Where(g => g != null).ToList();
        foreach (var group in s.appOpenIds) group.adsIds = Clean(group.adsIds);
        s.bannerIds = Clean(s.bannerIds);
        s.interstitialIds = Clean(s.interstitialIds);
        s.rewardedIds = Clean(s.rewardedIds);
        s.nativeIds = Clean(s.nativeIds);
        s.secondMediationUnitIds = Clean(s.secondMediationUnitIds);
        return s;
    }

    /// <summary>
    /// Keeps the order and drops null or blank ids without trimming the rest: ["a", " ", null]
    /// becomes ["a"], and null becomes an empty array.
    /// </summary>
    private static string[] Clean(string[]? ids) => (ids ?? []).Where(id => !string.IsNullOrWhiteSpace(id)).ToArray();
}

[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(KorvexSettings))]
internal sealed partial class KorvexSettingsJson : JsonSerializerContext;
