using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The authored past days panel: a page of earlier days' challenges and the ways to other pages. The
/// card keeps one height whatever the page holds, and every way keeps its place while it is hidden,
/// so a button pressed again and again stays under the pointer. On a landscape canvas the ways
/// stand beside the page, under the title, so the card is low enough to keep its portrait size.
/// </summary>
public static class PastDaysPanelBuilder
{
    private const float Width = 480f;
    private const float RowHeight = 46f;
    private const float RowGap = Spacing.Tight;
    private const float NavHeight = 44f;
    private const float NavWidth = 120f;

    /// <summary>The width of the page's rows, and in landscape of the ways beside them.</summary>
    private const float SideWidth = Width - (2 * PanelFrame.Margin);
    private const float SideGap = Spacing.Large;

    public static Node Build(Node parent, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var texts = game.Texts.PastDays;
        var layer = PanelFrame.Build(parent, theme, "PastDays", texts.Title, Width, "BtClosePastDays", out var card, out var close);
        UiKit.KeepPortraitSize(layer);
        var list = layer.AddComponent<PastDaysList>();
        var page = new PastDaysWidgets();
        var rows = new List<PastDayRow>();
        close.AddListener(() => layer.SetActive(false));

        // In landscape the body rises beside the title, which keeps to the ways' side.
        var titleDepth = PanelFrame.CloseSize + PanelFrame.Gap;
        card.InLandscape(n => n.Wide((2 * SideWidth) + SideGap + (2 * PanelFrame.Margin)));
        card.Find("TitleRow")!.InLandscape(n => n.Wide(SideWidth).Place(x: Align.End));
        var body = card.CreateChild("PastDaysBody").Sized(Extent.Fill, Extent.Auto).Column(gap: PanelFrame.Gap)
            .InLandscape(n => n.Row(gap: SideGap).Margin(new Insets(0, -titleDepth, 0, 0)));

        // Each row has its slot, so a page of fewer days, or none, leaves the card as tall.
        var area = body.CreateChild("PastDaysArea").Sized(Extent.Fill, (PastDaysList.RowsPerPage * (RowHeight + RowGap)) - RowGap).Stack()
            .InLandscape(n => n.Wide(SideWidth));
        var days = area.CreateChild("PastDaysRows").Fill().Column(gap: RowGap);
        for (var i = 0; i < PastDaysList.RowsPerPage; i++)
        {
            var slot = days.CreateChild($"PastDaySlot{i}").Sized(Extent.Fill, RowHeight).Stack();
            var row = PastDayRow.Build(slot, theme, texts, $"PastDay{i}", RowHeight);
            row.button.AddListener(() => list.Play(row.day));
            rows.Add(row);
        }
        var empty = ThemeText.Label(theme, area, "TxtNoPastDays", Extent.Fill, 96, texts.NoPastDays, TextStyles.Small);
        empty.wrap = true;
        empty.gameObject.Place(y: Align.Start);
        page.txtEmpty = empty;

        var ways = body.CreateChild("PastDaysWays").Sized(Extent.Fill, Extent.Auto).Column(gap: PanelFrame.Gap)
            .InLandscape(n => n.Sized(SideWidth, Extent.Fill).Justify(Align.End));
        var pages = ways.CreateChild("PastDaysNav").Sized(Extent.Fill, NavHeight).Row(gap: Spacing.Small);
        page.btNewer = Way(pages, "BtPastNewer", texts.Newer, list.Newer);
        page.txtPage = ThemeText.Label(theme, pages, "TxtPastPage", Extent.Fill, NavHeight, "", TextStyles.Fine);
        page.btOlder = Way(pages, "BtPastOlder", texts.Older, list.Older);

        var jumps = ways.CreateChild("PastDaysJumps").Sized(Extent.Fill, NavHeight).Row(gap: Spacing.Small);
        page.btNewest = Way(jumps, "BtPastNewest", texts.Newest, list.Newest, Extent.Fill);
        page.btNewerMonth = Way(jumps, "BtPastNewerMonth", texts.NewerMonth, list.NewerMonth, Extent.Fill);
        page.btOlderMonth = Way(jumps, "BtPastOlderMonth", texts.OlderMonth, list.OlderMonth, Extent.Fill);
        page.btOldest = Way(jumps, "BtPastOldest", texts.Oldest, list.Oldest, Extent.Fill);

        var unplayed = ways.CreateChild("PastDaysUnplayed").Sized(Extent.Fill, NavHeight).Row();
        page.btOldestUnplayed = Way(unplayed, "BtPastOldestUnplayed", texts.OldestUnfinished, list.OldestUnplayed, Extent.Fill);

        page.rows = rows;
        list.Wire(game, page);
        layer.AddComponent<PanelKeys>().Wire(close);
        return layer;
    }

    private static Button Way(Node row, string name, string label, Action go, Extent? width = null)
    {
        var place = row.CreateChild(name + "Place").Sized(width ?? NavWidth, NavHeight).Stack();
        var button = UiKit.Button(place, name, Extent.Fill, Extent.Fill, label, ThemePalette.ButtonNeutral, ThemePalette.AccentText, TextStyles.Fine);
        button.AddListener(go);
        return button;
    }
}
