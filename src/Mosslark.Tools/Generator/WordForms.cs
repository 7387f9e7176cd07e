namespace Mosslark.Tools.Generator;

/// <summary>
/// The forms of a word that a word list must treat as the word itself: its plurals and verb forms
/// ("arses", "shat"), its -ie, -y and -ey spellings ("honkie", "honkeys"), its -er and -a ones,
/// a final "c" also spelt "ck" or "k" ("spick"); and the words derived from it ("nudist",
/// "lustful"). Only what the dictionary knows is kept, so the made-up spellings on the way never
/// reach a list.
/// </summary>
internal sealed class WordForms(WordNetForms wordNet, Func<string, bool> isWord)
{
    private const string Vowels = "aeiou";

    /// <summary>The endings that start with a vowel or "y": "-ie", "-y" and "-ey" make the diminutives.</summary>
    private static readonly string[] VowelEndings = ["es", "ed", "ing", "er", "ers", "y", "ie", "ies", "ey", "eys"];

    /// <summary>The endings that make another word of it: "nudist", "lustful", "sadness".</summary>
    private static readonly string[] Derivations = ["ist", "ists", "ism", "isms", "ish", "ful", "fully", "ness", "ly"];

    /// <summary>What follows the "i" of a word's final "y": "honkies", "shittier".</summary>
    private static readonly string[] AfterY = ["es", "ed", "er", "est"];

    /// <summary><paramref name="word"/> and every form of it the dictionary knows.</summary>
    public IEnumerable<string> Of(string word)
    {
        var forms = new HashSet<string>(StringComparer.Ordinal) { word, Plural(word) };
        forms.UnionWith(wordNet.IrregularFormsOf(word));
        if (VowelStem(word) is { } stem)
        {
            forms.UnionWith(VowelEndings.Select(e => stem + e));
        }

        // Only a dictionary's "-y" word takes "-ier" and "-iest": "rapy" is made up, so "rapier" is no form.
        foreach (var form in forms.Where(f => f.Length > 2 && f[^1] == 'y' && !Vowels.Contains(f[^2]) && (f == word || isWord(f))).ToList())
        {
            forms.UnionWith(AfterY.Select(e => form[..^1] + "i" + e));
        }

        foreach (var spelling in Spellings(word))
        {
            forms.Add(spelling);
            forms.Add(Plural(spelling));
        }

        return forms.Where(f => f == word || isWord(f));
    }

    /// <summary>The forms of <paramref name="word"/> (<see cref="Of"/>) and the words derived from it and from them, without the word itself.</summary>
    public IEnumerable<string> DerivedOf(string word)
    {
        var forms = Of(word).ToHashSet(StringComparer.Ordinal);
        foreach (var form in forms.ToList())
        {
            var stem = form[^1] == 'e' ? form[..^1] : form[^1] == 'y' && form.Length > 2 ? form[..^1] + "i" : form;
            forms.UnionWith(Derivations.Select(d => (Vowels.Contains(d[0]) ? stem : form) + d).Where(isWord));
        }

        forms.Remove(word);
        return forms;
    }

    private static string Plural(string word) =>
        word[^1] is 's' or 'x' or 'z' or 'o' || word.EndsWith("ch", StringComparison.Ordinal) || word.EndsWith("sh", StringComparison.Ordinal) ? word + "es"
        : word.Length > 2 && word[^1] == 'y' && !Vowels.Contains(word[^2]) ? word[..^1] + "ies"
        : word + "s";

    /// <summary>
    /// What an ending that starts with a vowel goes on: the word without its final "e" ("raping"),
    /// with the last consonant of its one syllable doubled ("shitty"), with "k" after a final "c"
    /// ("spicked"), or else the word itself ("wanker"). Null for a word ending in "y" or "ie",
    /// whose forms are made on its "i" ("honkies"), so that "honky" does not block "honking".
    /// </summary>
    private static string? VowelStem(string word) =>
        word[^1] == 'y' || word.EndsWith("ie", StringComparison.Ordinal) ? null
        : word[^1] == 'e' ? word[..^1]
        : word[^1] == 'c' ? word + "k"
        : IsOneSyllable(word) && word.Length >= 3 && !Vowels.Contains(word[^1]) && word[^1] is not ('w' or 'x') && Vowels.Contains(word[^2]) && !Vowels.Contains(word[^3]) ? word + word[^1]
        : word;

    private static bool IsOneSyllable(string word) =>
        word.Where((c, i) => Vowels.Contains(c) && (i == 0 || !Vowels.Contains(word[i - 1]))).Count() == 1;

    /// <summary>The word's other spellings: -y, -ie and -ey for one another, -er and -a, and a final "c" as "ck" or "k" ("spick").</summary>
    private static IEnumerable<string> Spellings(string word)
    {
        foreach (var (ending, others) in new (string, string[])[]
        {
            ("ey", ["y", "ie"]), ("ie", ["y", "ey"]), ("y", ["ie", "ey"]),
            ("er", ["a"]), ("a", ["er"]),
            ("c", ["ck", "k"]),
        })
        {
            if (word.EndsWith(ending, StringComparison.Ordinal) && word.Length > ending.Length + 1)
            {
                // "ey" also ends in "y": only the longest ending that fits is swapped.
                return others.Select(o => word[..^ending.Length] + o);
            }
        }

        return [];
    }
}
