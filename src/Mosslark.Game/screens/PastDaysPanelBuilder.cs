/*
 * Builds the past days panel once, as a fixed set of nodes that PastDaysList refills for each
 * page. Build makes the frame, the blank rows, the line for an empty list and the two paging
 * buttons, then hands them to the list through its fields. The list fills them in when it is
 * enabled, so nothing here reads the player's history.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored past days panel: a page of earlier days' challenges and the way to newer and older ones; the card fits the days shown.</summary>
public static class PastDaysPanelBuilder
{
    private const float Width = 480f;
    private const float RowHeight = 52f;
    private const float NavHeight = 52f;
    private const float NavWidth = 120f;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var layer = PanelFrame.Build(parent, theme, "PastDays", "PAST DAYS", Width, "BtClosePastDays", out var card, out var close);
        var list = layer.AddComponent<PastDaysList>();
        list.game = game;
        close.AddListener(() => layer.SetActive(false));

        var days = card.CreateChild("PastDaysRows").FillWidth().Column(gap: 6);
        for (var i = 0; i < PastDaysList.RowsPerPage; i++)
        {
            var row = PastDayRow.Build(days, theme, $"PastDay{i}", RowHeight);
            // Rows are reused from page to page, so the listener reads row.day at the press
            // instead of capturing a day while building. Until Show has run, day is 0, which Play
            // turns away.
            row.button.AddListener(() => list.Play(row.day));
            // The order of adding is the order of days: rows[0] takes the page's newest day and
            // rows[9] the one nine days earlier.
            list.rows.Add(row);
        }
        var empty = ThemeText.Label(theme, card, "TxtNoPastDays", Extent.Fill, 96, PastDaysList.NoPastDays, 20);
        empty.wrap = true;
        list.txtEmpty = empty;

        // Each way keeps its place while it is hidden, so the page's dates stay put between them.
        var nav = card.CreateChild("PastDaysNav").Sized(Extent.Fill, NavHeight).Row(gap: 8);
        list.btNewer = UiKit.Button(Place(nav, "NewerPlace"), "BtPastNewer", Extent.Fill, Extent.Fill, "‹ NEWER", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 18);
        list.btNewer.AddListener(list.Newer);
        list.txtPage = ThemeText.Label(theme, nav, "TxtPastPage", Extent.Fill, NavHeight, "", 16);
        list.btOlder = UiKit.Button(Place(nav, "OlderPlace"), "BtPastOlder", Extent.Fill, Extent.Fill, "OLDER ›", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 18);
        list.btOlder.AddListener(list.Older);

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }

    private static Node Place(Node nav, string name) => nav.CreateChild(name).Sized(NavWidth, NavHeight).Stack();
}
