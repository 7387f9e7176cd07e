using System.Text;
using System.Text.Json.Nodes;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// Seeded answers of a configuration server: a full, valid configuration with values of the wrong
/// kind, out of range, huge or half a character, and answers that are no configuration at all.
/// </summary>
public sealed class ConfigFaults(int seed)
{
    public const string Valid = """
        {"interShowAds":300,"blockAdsNew":30,"isEnableAdGameOver":1,"isEnableAdOnPause":0,"isEnableAdEnterGame":1,
        "rateAdGameOver":"0.75","rateAdEnterGame":"0.5","rateAdOnPause":0.25,"posBanner":false,
        "MON_ENG":"Monday","TUE_ENG":"Tuesday","WED_ENG":"Wednesday","THURS_ENG":"Thursday","FRI_ENG":"Friday","SAT_ENG":"Saturday","SUN_ENG":"Sunday"}
        """;

    // Half a surrogate pair cannot stand in a JSON node, so it goes into the text after writing.
    private const string LoneSurrogate = "LONE-SURROGATE";

    private static readonly string[] NotConfigurations = ["", "[]", "null", "42", "\"config\"", "{", "<html>502 Bad Gateway</html>"];

    private readonly Random random = new(seed);
    private readonly Mutator text = new(seed);

    public byte[] Next()
    {
        switch (random.Next(10))
        {
            case 0:
                return Encoding.UTF8.GetBytes(NotConfigurations[random.Next(NotConfigurations.Length)]);
            case 1:
            case 2:
            case 3:
                var mutated = Encoding.UTF8.GetBytes(text.Mutate(Valid));
                if (mutated.Length > 0 && random.Next(3) == 0)
                {
                    mutated[random.Next(mutated.Length)] = (byte)(0x80 + random.Next(0x80));
                }
                return mutated;
            default:
                var config = JsonNode.Parse(Valid)!.AsObject();
                var keys = config.Select(member => member.Key).ToArray();
                for (var i = 1 + random.Next(4); i > 0; i--)
                {
                    config[keys[random.Next(keys.Length)]] = OddValue();
                }
                return Encoding.UTF8.GetBytes(config.ToJsonString().Replace(LoneSurrogate, "\\ud800", StringComparison.Ordinal));
        }
    }

    private JsonNode? OddValue() => random.Next(16) switch
    {
        0 => null,
        1 => true,
        2 => -1,
        3 => long.MinValue,
        4 => 1e300,
        5 => 0.5,
        6 => "NaN",
        7 => "-Infinity",
        8 => "1e999",
        9 => " 7 ",
        10 => new string('w', 1 + random.Next(200_000)),
        11 => new JsonArray(1, 2),
        12 => new JsonObject { ["value"] = 1 },
        13 => "9223372036854775808",
        14 => "",
        _ => LoneSurrogate,
    };
}
