using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored past days panel: a page of earlier days' challenges and the way to newer and older ones.</summary>
public static class PastDaysPanelBuilder
{
    private const float Width = 480f;
    private const float RowsTop = 84f;
    private const float RowHeight = 52f;
    private const float RowStep = 58f;
    private const float NavHeight = 52f;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var tallest = RowsTop + (PastDaysList.RowsPerPage * RowStep) + NavHeight + 24;
        var layer = PanelFrame.Build(parent, theme, "PastDays", "PAST DAYS", Width, tallest, "BtClosePastDays", out var card, out var close);
        var list = layer.AddComponent<PastDaysList>();
        list.game = game;
        close.AddListener(() => layer.SetActive(false));

        var rowWidth = Width - (2 * PanelFrame.Margin);
        for (var i = 0; i < PastDaysList.RowsPerPage; i++)
        {
            var row = PastDayRow.Build(card, theme, $"PastDay{i}", PanelFrame.Margin, RowsTop + (i * RowStep), rowWidth, RowHeight);
            row.button.AddListener(() => list.Play(row.day));
            list.rows.Add(row);
        }
        var empty = ThemeText.Label(theme, card, "TxtNoPastDays", PanelFrame.Margin, 0, rowWidth, 96, PastDaysList.NoPastDays, 20);
        empty.wrap = true;
        list.txtEmpty = empty;

        const float navWidth = 120f;
        var nav = card.CreateChild("PastDaysNav").SetRect(PanelFrame.Margin, 0, rowWidth, NavHeight);
        list.btNewer = UiKit.Button(nav, "BtPastNewer", 0, 0, navWidth, NavHeight, "‹ NEWER", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 18);
        list.btNewer.AddListener(list.Newer);
        list.btOlder = UiKit.Button(nav, "BtPastOlder", rowWidth - navWidth, 0, navWidth, NavHeight, "OLDER ›", ThemePalette.ButtonNeutral, ThemePalette.AccentText, 18);
        list.btOlder.AddListener(list.Older);
        list.txtPage = ThemeText.Label(theme, nav, "TxtPastPage", navWidth + 8, 0, rowWidth - (2 * navWidth) - 16, NavHeight, "", 16);

        // The card fits the days shown: a first week's list is short.
        var stack = list.stack = card.AddComponent<StackedCard>();
        stack.top = RowsTop;
        stack.gap = RowStep - RowHeight;
        stack.sections.AddRange([.. list.rows.Select(row => row.button.gameObject), empty.gameObject, nav]);

        layer.AddComponent<PanelKeys>().closeButton = close;
        return layer;
    }
}
