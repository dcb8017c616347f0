using System.Text.Json.Serialization;

namespace Fuzzo.Services.Config;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(DailyRewardConfig))]
[JsonSerializable(typeof(SpinConfig))]
[JsonSerializable(typeof(SkinShopConfigNew2))]
[JsonSerializable(typeof(SelectModeConfig))]
[JsonSerializable(typeof(ProgressSkinConfig))]
[JsonSerializable(typeof(LotteryConfig))]
[JsonSerializable(typeof(DecoConfig))]
[JsonSerializable(typeof(LevelConfig2))]
[JsonSerializable(typeof(EventConfig))]
[JsonSerializable(typeof(ApiInfo))]
internal sealed partial class RemoteConfigJsonContext : JsonSerializerContext;
