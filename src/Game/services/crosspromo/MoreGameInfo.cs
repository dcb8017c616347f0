using System.Text.Json.Serialization;

namespace Fuzzo.Services.CrossPromo;

/// <summary>One promoted game, as the remote list gives it.</summary>
public sealed class MoreGameInfo
{
    public string GameName = "";
    public string IconLink = "";
    public string GameLink = "";
    public string FullLink = "";
    public string FullPortraitLink = "";
    public string AttributionLink = "";
    public bool Portrait;
    public bool Feature;
}

/// <summary>The list of promoted games (the remote value "moregameInfor_new").</summary>
public sealed class MoreGameInfos
{
    public List<MoreGameInfo> Moregames = new();
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MoreGameInfos))]
internal sealed partial class MoreGameJson : JsonSerializerContext;
