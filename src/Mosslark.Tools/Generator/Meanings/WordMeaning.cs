namespace Mosslark.Tools.Generator.Meanings;

/// <summary>
/// What the end of a game shows about its word: the part of speech and one or two senses, most
/// common first; for an inflected word, which form it is of which lemma ("plural" of "stone"),
/// the senses being the lemma's. <see cref="Form"/> and <see cref="Lemma"/> are empty for a lemma.
/// </summary>
internal sealed record WordMeaning(string Word, string PartOfSpeech, string Form, string Lemma, IReadOnlyList<string> Senses);
