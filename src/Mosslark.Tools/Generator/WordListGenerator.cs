using System.Text;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// Rebuilds the shipped word lists: for each length the targets (<see cref="TargetRule"/>, most
/// familiar first) and the further words accepted as guesses, and the daily challenge's sequence.
/// The steps the word-list tool has a conversion for go through <see cref="DefindText"/>.
/// </summary>
/// <param name="committedDaily">The committed daily sequence, which the rebuilt one keeps and only extends.</param>
/// <param name="leastDays">How many days the daily sequence must cover; smaller only in tests.</param>
internal sealed class WordListGenerator(WordListSources sources, CuratedWords curated, IReadOnlyList<string> committedDaily, int leastDays = DailySequence.LeastDays)
{
    private static readonly LengthFiles[] Lengths =
    [
        new("WordFour.json", "GuessFour.json", 4, t => t.GetWordFour()),
        new("WordFive.json", "GuessFive.json", 5, t => t.GetWordFive()),
        new("WordSix.json", "GuessSix.json", 6, t => t.GetWordSix()),
        new("WordSeven.json", "GuessSeven.json", 7, t => t.GetWordSeven()),
    ];

    public WordListBuild Build()
    {
        var scratch = Directory.CreateTempSubdirectory("mosslark-wordlists-").FullName;
        try
        {
            return Build(scratch);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>Writes the lists, the daily sequence, the speed game's avoided rows and the SCOWL notice into <paramref name="listFolder"/>, the blocked words to <paramref name="blockedFile"/>.</summary>
    public static void Write(WordListBuild build, string listFolder, string blockedFile)
    {
        var scratch = Directory.CreateTempSubdirectory("mosslark-wordlists-").FullName;
        try
        {
            var writer = new DefindText(scratch, listFolder);
            foreach (var list in build.Lists)
            {
                writer.SaveLevelDesign(DefindText.ToJson(list.Words), list.FileName);
            }

            writer.SaveLevelDesign(DefindText.ToJson(build.Daily), DailySequence.FileName);
            writer.SaveLevelDesign(DefindText.ToJson(build.AvoidedRows), AvoidedRows.FileName);
            File.WriteAllText(Path.Combine(listFolder, ScowlCopyright.FileName), build.ScowlCopyright);
            var blocked = new StringBuilder();
            blocked.Append("# Rebuilt by `Mosslark.Tools wordlists`: every single word the npm blocked-word packages flag,\n");
            blocked.Append($"# less those of {CuratedWords.RareSenseFile}, and the words of {CuratedWords.BlockedExtraFile}, with every form of them the dictionary\n");
            blocked.Append("# knows. None of them is in a shipped list.\n");
            foreach (var word in build.Blocked)
            {
                blocked.Append(word).Append('\n');
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(blockedFile))!);
            File.WriteAllText(blockedFile, blocked.ToString());
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private WordListBuild Build(string scratch)
    {
        var scowl = ScowlWords.Read(sources.ScowlFolder);
        var forms = WordNetForms.Read(sources.WordNetFolder);
        var dictionary = scowl.Words.Keys.Concat(scowl.Spellings).Concat(curated.GuessOnly).ToHashSet(StringComparer.Ordinal);
        var wordForms = new WordForms(forms, dictionary.Contains);
        var blocked = BlockedWords.Read(sources, curated, wordForms, scratch);
        var subtitles = SubtitleCounts.Read(sources);
        var wikipedia = WikipediaRanks.Read(sources);
        var rule = new TargetRule(scowl, subtitles, wikipedia, WrittenCase.Read(sources.OnboardModel), curated);

        // A form of a guess-only word is a guess only too ("nudist", "lustful"), unless it is said or
        // written more often than the word, and so is a word of its own ("morning" is no form of "morn").
        var guessOnlyForms = curated.AllGuessOnly
            .SelectMany(g => wordForms.DerivedOf(g).Where(f => subtitles.CountOf(f) <= subtitles.CountOf(g) && wikipedia.RankOf(f) >= wikipedia.RankOf(g)))
            .ToHashSet(StringComparer.Ordinal);

        var keptOut = blocked.Concat(curated.Excluded).ToHashSet(StringComparer.Ordinal);
        var words = dictionary.Where(w => WordRules.IsShippable(w) && !keptOut.Contains(w))
            .ToHashSet(StringComparer.Ordinal);
        var targets = words.Where(w => rule.IsTarget(w) && !guessOnlyForms.Contains(w)).OrderBy(rule.Familiarity).ThenBy(w => w, StringComparer.Ordinal).ToList();
        var guesses = words.Except(targets).Order(StringComparer.Ordinal).ToList();

        var targetLists = Split(targets, scratch, l => l.Targets);
        var guessLists = Split(guesses, scratch, l => l.Guesses);
        var daily = DailySequence.Build(committedDaily, targets, w => forms.IsHeadword(w) && !forms.IsInflected(w, subtitles.CountOf), words.Contains, leastDays);

        var coverage = Coverage.Measure(BrownCorpus.Read(sources), words);
        if (coverage.Share < Coverage.LeastShare)
        {
            throw new CommandException($"the game would accept too few common words ({coverage.Share:P2}, below {Coverage.LeastShare:P1}); {coverage.Describe()}");
        }

        var avoidedRows = AvoidedRows.Of(blocked.Concat(curated.Mild), targets);
        return new WordListBuild(targetLists, guessLists, daily, avoidedRows, blocked, ScowlCopyright.Read(sources.ScowlDocFolder), coverage);
    }

    private static List<WordList> Split(List<string> words, string scratch, Func<LengthFiles, string> fileName)
    {
        var json = DefindText.ToJson(words);
        var lists = new List<WordList>();
        foreach (var length in Lengths)
        {
            var splitter = new DefindText(scratch, scratch) { dataInput = json };
            length.Split(splitter);
            var list = new WordList(fileName(length), length.Length, splitter.listData2);
            Check(list);
            lists.Add(list);
        }

        return lists;
    }

    private static void Check(WordList list)
    {
        if (list.Words.Count == 0)
        {
            throw new CommandException($"{list.FileName} would be empty");
        }

        var wrong = list.Words.FirstOrDefault(w => !WordRules.IsShippable(w, list.Length));
        if (wrong is not null)
        {
            throw new CommandException($"{list.FileName} would hold '{wrong}'");
        }

        if (list.Words.Distinct(StringComparer.Ordinal).Count() != list.Words.Count)
        {
            throw new CommandException($"{list.FileName} would repeat a word");
        }
    }

    /// <summary>The two files of one word length, and the conversion that keeps that length's words.</summary>
    private sealed record LengthFiles(string Targets, string Guesses, int Length, Action<DefindText> Split);
}
