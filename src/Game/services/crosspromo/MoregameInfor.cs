using System.Text.Json.Serialization;

namespace Fuzzo.Services.CrossPromo;

/// <summary>One promoted game, as the remote list gives it.</summary>
public sealed class MoregameInfor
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
public sealed class MoregameInfors
{
    public List<MoregameInfor> Moregames = new();
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MoregameInfors))]
internal sealed partial class MoregameJson : JsonSerializerContext;
