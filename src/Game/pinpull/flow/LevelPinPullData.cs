using System.Text.Json;
using System.Text.Json.Serialization;
using Toybox;
using Toybox.Content;

namespace Fuzzo.PinPull.Flow;

/// <summary>One entry of the level list: its name and the kind of marker it gets in the progress strip.</summary>
public sealed class LevelPinPullInfo
{
    public string LevelName { get; set; } = "";
    public LevelPinPullType levelType { get; set; }
}

/// <summary>The authored list of Pin Pull levels; entry i describes level i + 1.</summary>
public sealed class LevelPinPullData
{
    public const string File = "PinPullLevels/LevelPinPullData.json";
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    public LevelPinPullInfo[] listLevelPinPull { get; set; } = [];

    /// <summary>The type of a 1-based level; a level past the list's end is a normal one.</summary>
    public LevelPinPullType TypeOf(int level) =>
        level >= 1 && level <= listLevelPinPull.Length ? listLevelPinPull[level - 1].levelType : LevelPinPullType.Normal;

    /// <summary>Reads the shipped list; a missing or broken file is logged and gives an empty list.</summary>
    public static LevelPinPullData Load()
    {
        var text = Resources.ReadText(File);
        if (text == null)
        {
            Log.Warning($"{File} is missing; every Pin Pull level is shown as a normal one");
            return new LevelPinPullData();
        }
        try
        {
            return JsonSerializer.Deserialize<LevelPinPullData>(text, Options) ?? new LevelPinPullData();
        }
        catch (JsonException e)
        {
            Log.Error($"{File} is broken ({e.Message}); every Pin Pull level is shown as a normal one");
            return new LevelPinPullData();
        }
    }
}
