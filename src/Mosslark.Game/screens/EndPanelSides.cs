using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// Lays a built end panel out for a landscape canvas: the result, the word and what it means on
/// one side, the summary with the buttons and the share notice on the other, under the row of the
/// close cross. The card is then low enough to keep its portrait size down to 500 pixels high. In
/// portrait the two sides stand one over the other, exactly as the card's blocks did.
/// </summary>
public static class EndPanelSides
{
    public const string CloseRowName = "CloseRow";
    public const float SideGap = 32f;

    /// <summary>
    /// Moves the blocks of <paramref name="card"/> before <paramref name="summary"/> to its first
    /// side, <paramref name="summary"/> and the blocks after it to the second; the close row stays
    /// over both. <paramref name="layer"/> is the panel's modal layer.
    /// </summary>
    public static void Arrange(Node layer, Node card, Node summary)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(summary);
        ArgumentNullException.ThrowIfNull(layer);
        var rules = card.Box.For(CanvasForm.Portrait);
        var sideWidth = rules.width.Value - rules.padding.Horizontal;
        var blocks = card.Children.Where(n => n.name != CloseRowName).ToList();
        var split = blocks.IndexOf(summary);
        if (split < 0)
        {
            throw new ArgumentException($"{summary.name} is not a block of the card", nameof(summary));
        }

        var page = card.CreateChild(layer.name + "Page").FillWidth().Column()
            .InLandscape(n => n.Row(gap: SideGap).AlignItems(Align.Start));
        var result = Side(page, "ResultSide", sideWidth);
        var summarySide = Side(page, "SummarySide", sideWidth);
        for (var i = 0; i < blocks.Count; i++)
        {
            blocks[i].SetParent(i < split ? result : summarySide);
        }
        card.InLandscape(n => n.Wide((2 * sideWidth) + SideGap + rules.padding.Horizontal));
        UiKit.KeepPortraitSize(layer);
    }

    private static Node Side(Node page, string name, float width) =>
        page.CreateChild(page.name + name).FillWidth().Column().InLandscape(n => n.Wide(width));
}
