using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>
/// What the word of a finished game means, under the word on an end panel: its part of speech (and
/// for an inflected word, of which lemma it is a form) over one or two senses. A word without a
/// definition hides the block, so the panel is as it was without it.
/// </summary>
public sealed class WordMeaningView : Component
{
    public const float HeadingSize = TextStyles.Caption;
    public const float SensesSize = TextStyles.Caption;

    /// <summary>Three lines of the senses: the longest shipped definition fits the panel's width in them.</summary>
    public const float SensesHeight = 68f;

    /// <summary>The block's side margins, as the summary's above it: the senses' width is what fits them in three lines.</summary>
    private const float SideInset = 20f;

    private WordMeanings meanings = null!;
    private Text txtHeading = null!;
    private Text txtSenses = null!;

    /// <summary>The block as the next one of an end panel's card; its nodes are named after <paramref name="name"/>.</summary>
    public static WordMeaningView Build(Node card, Theme theme, string name, WordMeanings meanings)
    {
        ArgumentNullException.ThrowIfNull(card);
        var node = card.CreateChild(name).FillWidth().Column(gap: Spacing.Tight).Margin(new Insets(SideInset, Spacing.Tight, SideInset, 0));
        var view = node.AddComponent<WordMeaningView>();
        view.meanings = meanings;
        view.txtHeading = ThemeText.Label(theme, node, name + "Heading", Extent.Fill, 24, "", HeadingSize);
        view.txtSenses = ThemeText.Label(theme, node, name + "Senses", Extent.Fill, SensesHeight, "", SensesSize);
        view.txtSenses.wrap = true;
        node.SetActive(false);
        return view;
    }

    /// <summary>Shows the definition of <paramref name="word"/>, or hides the block when it has none.</summary>
    public void Show(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        var meaning = meanings.Find(word.ToLowerInvariant());
        txtHeading.text = meaning?.Heading ?? "";
        txtSenses.text = meaning?.Text ?? "";
        gameObject.SetActive(meaning != null);
    }
}
