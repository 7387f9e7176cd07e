using System.Text.Json.Nodes;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// Seeded spoilings of a valid preference file: counters and settings out of range, values of the
/// wrong kind or in the wrong map, maps missing or of the wrong shape, a whole file of the wrong
/// shape, and a spoiled player record inside an otherwise sound file.
/// </summary>
public sealed class PreferenceFaults(int seed, string validFile, RecordFaults records)
{
    private static readonly int[] OddInts = [int.MinValue, -1000, -1, 0, 1, 2, 3, 4, 7, 99, 5000, int.MaxValue];
    private static readonly string[] Maps = ["ints", "floats", "strings"];
    private static readonly string[] WrongShapes = ["[]", "\"preferences\"", "42", "null", "true", "{\"ints\":[]}", "{\"ints\":null,\"strings\":null}", "{}", "{\"strings\":{\"DataPlayer\":7}}"];

    private readonly Random random = new(seed);
    private readonly Mutator text = new(seed);

    public string Next()
    {
        if (random.Next(20) == 0)
        {
            return WrongShapes[random.Next(WrongShapes.Length)];
        }
        var file = JsonNode.Parse(validFile)!.AsObject();
        var faults = 1 + random.Next(4);
        for (var i = 0; i < faults; i++)
        {
            Spoil(file);
        }
        var json = file.ToJsonString();
        return random.Next(3) == 0 ? text.Mutate(json) : json;
    }

    private void Spoil(JsonObject file)
    {
        var map = Map(file, Maps[random.Next(Maps.Length)]);
        var keys = map.Select(member => member.Key).ToArray();
        var key = keys.Length > 0 ? keys[random.Next(keys.Length)] : "quantityPlay";
        switch (random.Next(8))
        {
            case 0:
            case 1:
                Map(file, "ints")[Pick(Map(file, "ints"))] = OddInts[random.Next(OddInts.Length)];
                break;
            case 2:
                // The same key in another map: the store keeps one kind of value per key.
                var other = Map(file, Maps[random.Next(Maps.Length)]);
                var value = map[key]?.DeepClone();
                map.Remove(key);
                other[key] = value;
                break;
            case 3:
                map[key] = random.Next(6) switch
                {
                    0 => "7",
                    1 => 1.5,
                    2 => null,
                    3 => new JsonArray(1, 2),
                    4 => 1e40,
                    _ => new JsonObject(),
                };
                break;
            case 4:
                file.Remove(Maps[random.Next(Maps.Length)]);
                break;
            case 5:
                file["extra" + random.Next(10)] = new JsonObject { ["a"] = 1 };
                break;
            case 6:
                map["unknownKey" + random.Next(100)] = random.Next(2) == 0 ? 5 : "five";
                break;
            default:
                Map(file, "strings")["DataPlayer"] = records.Next();
                break;
        }
    }

    private string Pick(JsonObject map)
    {
        var keys = map.Select(member => member.Key).ToArray();
        return keys.Length > 0 ? keys[random.Next(keys.Length)] : "quantityPlay";
    }

    private static JsonObject Map(JsonObject file, string name)
    {
        if (file[name] is JsonObject map)
        {
            return map;
        }
        var fresh = new JsonObject();
        file[name] = fresh;
        return fresh;
    }
}
