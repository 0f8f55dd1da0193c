using System.Text.Json;
using System.Text.Json.Serialization;

namespace SumTower.Game;

/// <summary>
/// The row records of the content files, read by generated code so that start-up pays for no reflection. A new
/// content table adds its row record here.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    NumberHandling = JsonNumberHandling.Strict,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelFileRow))]
[JsonSerializable(typeof(ServiceRow))]
[JsonSerializable(typeof(UpgradeRow))]
[JsonSerializable(typeof(DailyRow))]
[JsonSerializable(typeof(AdServiceRow))]
[JsonSerializable(typeof(PromoAppRow))]
[JsonSerializable(typeof(ShopFileRow))]
[JsonSerializable(typeof(RaidRow))]
internal sealed partial class ContentJson : JsonSerializerContext;
