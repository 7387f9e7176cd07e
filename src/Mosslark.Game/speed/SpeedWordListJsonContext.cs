using System.Text.Json.Serialization;

namespace Mosslark.Game.Speed;

[JsonSerializable(typeof(List<string>))]
internal sealed partial class SpeedWordListJsonContext : JsonSerializerContext;
