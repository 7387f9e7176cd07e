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
/// so a button pressed again and again stays under the pointer.
/// </summary>
public static class PastDaysPanelBuilder
{
    private const float Width = 480f;
    private const float RowHeight = 46f;
    private const float RowGap = 4f;
    private const float NavHeight = 44f;
    private const float NavWidth = 120f;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var layer = PanelFrame.Build(parent, theme, "PastDays", "PAST DAYS", Width, "BtClosePastDays", out var card, out var close);
        var list = layer.AddComponent<PastDaysList>();
        list.game = game;
        close.AddListener(() => layer.SetActive(false));

        // Each row has its slot, so a page of fewer days, or none, leaves the card as tall.
        var area = card.CreateChild("PastDaysArea").Sized(Extent.Fill, (PastDaysList.RowsPerPage * (RowHeight + RowGap)) - RowGap).Stack();
        var days = area.CreateChild("PastDaysRows").Fill().Column(gap: RowGap);
        for (var i = 0; i < PastDaysList.RowsPerPage; i++)
        {
            var slot = days.CreateChild($"PastDaySlot{i}").Sized(Extent.Fill, RowHeight).Stack();
            var row = PastDayRow.Build(slot, theme, $"PastDay{i}", RowHeight);
            row.button.AddListener(() => list.Play(row.day));
            list.rows.Add(row);
        }
        var empty = ThemeText.Label(theme, area, "TxtNoPastDays", Extent.Fill, 96, PastDaysList.NoPastDays, 20);
        empty.wrap = true;
        empty.gameObject.Place(y: Align.Start);
        list.txtEmpty = empty;

        var pages = card.CreateChild("PastDaysNav").Sized(Extent.Fill, NavHeight).Row(gap: 8);
        list.btNewer = Way(pages, "BtPastNewer", "‹ NEWER", list.Newer);
        list.txtPage = ThemeText.Label(theme, pages, "TxtPastPage", Extent.Fill, NavHeight, "", 16);
        list.btOlder = Way(pages, "BtPastOlder", "OLDER ›", list.Older);

        var jumps = card.CreateChild("PastDaysJumps").Sized(Extent.Fill, NavHeight).Row(gap: 8);
        list.btNewest = Way(jumps, "BtPastNewest", "« NEWEST", list.Newest, Extent.Fill);
        list.btNewerMonth = Way(jumps, "BtPastNewerMonth", "‹ MONTH", list.NewerMonth, Extent.Fill);
        list.btOlderMonth = Way(jumps, "BtPastOlderMonth", "MONTH ›", list.OlderMonth, Extent.Fill);
        list.btOldest = Way(jumps, "BtPastOldest", "OLDEST »", list.Oldest, Extent.Fill);

        var unplayed = card.CreateChild("PastDaysUnplayed").Sized(Extent.Fill, NavHeight).Row();
        list.btOldestUnplayed = Way(unplayed, "BtPastOldestUnplayed", "OLDEST NOT FINISHED", list.OldestUnplayed, Extent.Fill);

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }

    private static Button Way(Node row, string name, string label, Action go, Extent? width = null)
    {
        var place = row.CreateChild(name + "Place").Sized(width ?? NavWidth, NavHeight).Stack();
        var button = UiKit.Button(place, name, Extent.Fill, Extent.Fill, label, ThemePalette.ButtonNeutral, ThemePalette.AccentText, 16);
        button.AddListener(go);
        return button;
    }
}
