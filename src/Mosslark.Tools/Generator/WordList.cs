namespace Mosslark.Tools.Generator;

/// <summary>One rebuilt word list: its file name, word length and words in order.</summary>
internal sealed record WordList(string FileName, int Length, List<string> Words);
