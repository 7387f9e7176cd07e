/*
 * Produces stored player records that are mostly sound but hold one to three faults, for the
 * record reader's tests and for PreferenceFaults. Next builds a fresh valid record, turns it into
 * a JSON tree, lets Spoil damage the tree and writes it out; about one text in four then goes
 * through Mutator as well. Working on the tree keeps the syntax intact, so that the wrong values
 * themselves reach the reader. The word lists must be ordered by word length from four to seven
 * letters, because a mode number indexes them as well as the saved games and the member names.
 */
using System.Text.Json.Nodes;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// Seeded player records with games in progress at every length and a daily challenge, built from
/// the word lists, then spoiled the way a damaged or foreign file would be: members missing, extra
/// or of the wrong type, huge lists, guesses of the wrong length or with other letters, hint
/// positions out of range, targets no list holds, flags that contradict each other, odd dates.
/// </summary>
public sealed class RecordFaults(int seed, IReadOnlyList<IReadOnlyList<string>> wordLists)
{
    /// <summary>
    /// The first four names follow the mode order 0 to 3, which Huge relies on; the challenge list
    /// comes last, outside that range.
    /// </summary>
    private static readonly string[] GuessLists = ["listStringFourWord", "listStringFiveWord", "listStringSixWord", "listStringSeven", "listStringChallenge"];
    private static readonly string[] Targets = ["wordFourTarget", "wordFiveTarget", "wordSixTarget", "wordSevenTarget", "wordChallengeTarget"];
    private static readonly string[] Flags = ["isDoingFour", "isDoingFive", "isDoingSix", "isDoingSeven", "isDoingChallenge", "isPlayChallenge", "isWinChanllenge"];
    private static readonly string[] HintLists = ["listIndexHintWord4", "listIndexHintWord5", "listIndexHintWord6", "listIndexHintWord7"];
    private static readonly string[] Numbers = ["indexSuggest", "bestSpeedModeWord4", "bestSpeedModeWord5", "bestSpeedModeWord6", "bestSpeedModeWord7"];
    /// <summary>
    /// Position 5 is out of range for words of four or five letters but valid for longer ones; the
    /// others fall outside even a word of seven, whose positions are 0 to 6.
    /// </summary>
    private static readonly int[] OddPositions = [-1, -7, 5, 7, 8, 100, int.MaxValue, int.MinValue];
    private static readonly string[] OddLetters = ["A", "Z", "4", "é", "ß", " ", "\u0000", "-", "\U0001F600", "ı", LoneSurrogate];
    private static readonly string[] OddDates =
    [
        "9999-12-31T23:59:59.9999999+14:00", "0001-01-01T00:00:00-14:00", "0001-01-01T00:00:00+14:00", "2026-02-30T00:00:00",
        "2026-03-10T08:00:00Z", "2026-03-10", "yesterday", "2099-01-01T00:00:00+01:00", "1970-01-01T00:00:00",
    ];

    // A half surrogate pair cannot stand in a JSON node, so it goes into the text after writing.
    private const string LoneSurrogate = "LONE-SURROGATE";

    private readonly Random random = new(seed);
    /// <summary>
    /// Has its own Random, so the edits of the text do not use up draws from the one that builds
    /// and spoils records.
    /// </summary>
    private readonly Mutator text = new(seed);

    /// <summary>The next spoiled record, as stored text.</summary>
    public string Next()
    {
        var record = JsonNode.Parse(PlayerDataJson.Write(ValidRecord()))!.AsObject();
        var faults = 1 + random.Next(3);
        for (var i = 0; i < faults; i++)
        {
            // Faults are applied in turn to the same tree, so a later one may meet a member that
            // an earlier one removed or replaced.
            Spoil(record);
        }
        // Puts the six characters of the escape in place of the marker, giving a JSON string with
        // half a pair. The marker has to consist of characters the JSON writer leaves unescaped,
        // or it would not be found here.
        var json = record.ToJsonString().Replace(LoneSurrogate, "\\ud800", StringComparison.Ordinal);
        return random.Next(4) == 0 ? text.Mutate(json) : json;
    }

    private PlayerData ValidRecord()
    {
        var record = new PlayerData();
        for (var mode = 0; mode < 4; mode++)
        {
            if (random.Next(3) == 0)
            {
                continue;
            }
            // The slot of a mode takes words of mode + 4 letters: mode 1 draws from the second
            // list, the one also used for the challenge.
            var slot = record.savedGames[mode];
            slot.isDoing = true;
            slot.target = Word(mode);
            // Gives 0 to 4 guesses, drawn without regard to the target, so one may happen to equal
            // it.
            for (var i = random.Next(5); i > 0; i--)
            {
                slot.guesses.Add(Word(mode));
            }
            if (random.Next(3) == 0)
            {
                // Draws from 0 to mode + 3, so the hint lies within the word: 0 to 3 for four
                // letters, 0 to 6 for seven.
                slot.hintPositions.Add(random.Next(mode + 4));
            }
        }
        if (random.Next(2) == 0)
        {
            record.isDoingChallenge = true;
            record.wordChallengeTarget = Word(1);
            for (var i = 1 + random.Next(6); i > 0; i--)
            {
                record.listStringChallenge.Add(Word(1));
            }
            record.isPlayChallenge = random.Next(2) == 0;
            // A win is set only on a played challenge, so the flags agree until Spoil flips one.
            record.isWinChanllenge = record.isPlayChallenge && random.Next(2) == 0;
        }
        record.timePlayChallenge = new DateTime(2026, 3, 10 - random.Next(2), 8, 0, 0, DateTimeKind.Local);
        record.bestSpeedModeWord4 = random.Next(20);
        return record;
    }

    private void Spoil(JsonObject record)
    {
        switch (random.Next(11))
        {
            case 0:
                record.Remove(Pick(record.Select(member => member.Key).ToArray()));
                break;
            case 1:
                record["member" + random.Next(100)] = OddValue();
                break;
            case 2:
                record[Pick([.. GuessLists, .. Targets, .. Flags, .. HintLists, .. Numbers, "letterSuggest", "timePlayChallenge"])] = OddValue();
                break;
            case 3:
                Huge(record);
                break;
            case 4:
                // Lengths run from 1 to 10, so some of these guesses have a fitting length and are
                // merely unlikely words.
                Guesses(record).Add(new string('a', 1 + random.Next(10)));
                break;
            case 5:
                OddLetter(record);
                break;
            case 6:
                Hints(record).Add(Pick(OddPositions));
                break;
            case 7:
                // The choices are built anew on each call, because a JsonNode can belong to only
                // one parent.
                record[Pick(Targets)] = Pick<JsonNode?>([new string('q', 4 + random.Next(4)), "", null, "CRANE", "zzzzzzz", new string('e', 50)]);
                break;
            case 8:
                var flag = Pick(Flags);
                // A flag that is missing or not a boolean becomes true. Related flags are left
                // alone, which is how a challenge can come out as won but not played.
                record[flag] = !(record[flag]?.GetValueKind() == System.Text.Json.JsonValueKind.True);
                break;
            case 9:
                record["timePlayChallenge"] = Pick(OddDates);
                break;
            default:
                Guesses(record).Insert(0, null);
                break;
        }
    }

    private void Huge(JsonObject record)
    {
        var list = new JsonArray();
        switch (random.Next(3))
        {
            case 0:
                var mode = random.Next(4);
                for (var i = 5000 + random.Next(15000); i > 0; i--)
                {
                    // These are listed words of the right length for the mode, so the only thing
                    // wrong with the list is its size, 5,000 to 19,999 entries.
                    list.Add(Word(mode));
                }
                record[GuessLists[mode]] = list;
                break;
            case 1:
                for (var i = 10000 + random.Next(50000); i > 0; i--)
                {
                    list.Add(random.Next(7));
                }
                record[Pick(HintLists)] = list;
                break;
            default:
                record[Pick(Targets)] = new string('e', 100000 + random.Next(400000));
                break;
        }
    }

    private void OddLetter(JsonObject record)
    {
        var guesses = Guesses(record);
        var index = guesses.Count > 0 ? random.Next(guesses.Count) : -1;
        // An empty list, or an entry that is null or not a string, offers no word to spoil, so a
        // listed five-letter word is used instead.
        var word = index >= 0 && guesses[index]?.GetValueKind() == System.Text.Json.JsonValueKind.String ? guesses[index]!.GetValue<string>() : Word(1);
        var at = random.Next(word.Length);
        // With "crane" and position 2, "cr" and "ne" are kept around the odd letter. The marker
        // and the emoji take more than one char, so the word can also grow longer.
        var spoiled = word[..at] + Pick(OddLetters) + word[(at + 1)..];
        if (index >= 0)
        {
            guesses[index] = spoiled;
        }
        else
        {
            guesses.Add(spoiled);
        }
    }

    private JsonArray Guesses(JsonObject record) => ListOf(record, Pick(GuessLists));

    private JsonArray Hints(JsonObject record) => ListOf(record, Pick(HintLists));

    private static JsonArray ListOf(JsonObject record, string name)
    {
        // A member that is missing, null or of another type gives way to an empty array. The array
        // must be attached to the record, or what the caller adds to it would be lost.
        if (record[name] is JsonArray list)
        {
            return list;
        }
        var fresh = new JsonArray();
        record[name] = fresh;
        return fresh;
    }

    private JsonNode? OddValue() => random.Next(10) switch
    {
        0 => null,
        1 => true,
        2 => -1,
        3 => 2147483648L,
        4 => 1.5,
        5 => "x",
        6 => new JsonArray(),
        7 => new JsonObject(),
        8 => new JsonArray(1, "crane", null),
        _ => LoneSurrogate,
    };

    /// <summary>
    /// Draws from the first 400 words of a list, or from the whole list if it is shorter.
    /// </summary>
    private string Word(int mode) => wordLists[mode][random.Next(Math.Min(400, wordLists[mode].Count))];

    /// <summary>
    /// The array must not be empty: Next(0) returns 0, and indexing would then throw.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
