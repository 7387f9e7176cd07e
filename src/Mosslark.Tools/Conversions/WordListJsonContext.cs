using System.Text.Json.Serialization;

namespace Mosslark.Tools.Conversions;

[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class WordListJsonContext : JsonSerializerContext;
