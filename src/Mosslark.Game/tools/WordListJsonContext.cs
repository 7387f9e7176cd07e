using System.Text.Json.Serialization;

namespace Mosslark.Game.Tools;

[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class WordListJsonContext : JsonSerializerContext;
