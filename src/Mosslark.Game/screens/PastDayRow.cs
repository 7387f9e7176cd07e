using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// One row of the past days: the challenge's number, its date and how it stands. A day not yet
/// finished is a button that plays it, and so is a finished one whose board was kept, which opens
/// it to look at; a result kept without its board only shows itself.
/// </summary>
public sealed class PastDayRow
{
    /// <summary>A lost day reads as the lobby's badge reads today's.</summary>
    public const string Lost = LayoutLobby.TextFail;
    public const string InProgress = "IN PROGRESS";
    public const string NotPlayed = "NOT PLAYED";

    private readonly Theme theme;
    private readonly Image background;
    private readonly Text number;
    private readonly Text date;
    private readonly Image badge;
    private readonly Text result;

    private PastDayRow(Theme theme, Button button, Image background, Text number, Text date, Image badge, Text result)
    {
        this.theme = theme;
        this.button = button;
        this.background = background;
        this.number = number;
        this.date = date;
        this.badge = badge;
        this.result = result;
        theme.Follow(button, Paint);
    }

    public Button button { get; }

    /// <summary>The challenge's number the row shows.</summary>
    public int day { get; private set; }

    public static PastDayRow Build(Node parent, Theme theme, string name, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(theme);
        var node = parent.CreateChild(name).Sized(Extent.Fill, height).Row(gap: 16).Pad(new Insets(14, 0, 12, 0));
        var background = node.AddComponent<Image>();
        background.cornerRadius = UiKit.ButtonRadius;
        var button = node.AddComponent<Button>();
        button.label = name;
        var number = UiKit.Label(node, "Number", 62, Extent.Fill, "", 22, theme.colorCurrentText, TextAlign.Left);
        var date = UiKit.Label(node, "Date", Extent.Fill, Extent.Fill, "", 18, theme.colorCurrentText, TextAlign.Left);
        var badge = UiKit.Shape(node, "Badge", 152, 36, ThemePalette.ButtonNeutral, 18);
        var result = UiKit.Label(badge.gameObject.Stack().Pad(4, 0), "Result", Extent.Fill, Extent.Fill, "", 16, ThemePalette.AccentText);
        return new PastDayRow(theme, button, background, number, date, badge, result);
    }

    /// <summary>How a day stands, as the row says it.</summary>
    public static string Caption(DailyResult? ended, bool inProgress) => ended switch
    {
        { won: true } won => string.Create(CultureInfo.InvariantCulture, $"WON IN {won.guesses}"),
        { won: false } => Lost,
        _ => inProgress ? InProgress : NotPlayed,
    };

    /// <summary>Whether the row of a day that stands so opens a board.</summary>
    public static bool Opens(DailyResult? ended) => ended == null || ended.HasBoard;

    public void Show(int shownDay, DailyResult? ended, bool inProgress)
    {
        day = shownDay;
        button.gameObject.SetActive(true);
        number.text = string.Create(CultureInfo.InvariantCulture, $"#{shownDay}");
        date.text = DailyCalendar.DateOf(shownDay).ToString("ddd d MMM yyyy", CultureInfo.InvariantCulture);
        result.text = Caption(ended, inProgress);
        badge.color = ended switch
        {
            { won: true } => ThemePalette.Complete,
            { won: false } => ThemePalette.Fail,
            _ => inProgress ? ThemePalette.States[(int)StateLetter.EXIST] : ThemePalette.CardDaily,
        };
        button.interactable = Opens(ended);
        Paint();
    }

    public void Hide() => button.gameObject.SetActive(false);

    // A day that can still be played looks like a button; a finished one lies flat on the card.
    private void Paint()
    {
        background.color = button.interactable ? theme.colorCurrentButton : Color.clear;
        number.color = theme.colorCurrentText;
        date.color = theme.colorCurrentText;
    }
}
