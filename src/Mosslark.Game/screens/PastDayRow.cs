using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// One row of the past days: the challenge's number, its date and how it stands. A day not yet
/// finished is a button that plays it, and so is a finished one whose board was kept, which opens
/// it to look at; a result kept without its board only shows itself.
/// </summary>
public sealed class PastDayRow
{
    private readonly Theme theme;
    private readonly PastDaysTexts texts;
    private readonly Image background;
    private readonly Text number;
    private readonly Text date;
    private readonly Image badge;
    private readonly Text result;

    private PastDayRow(Theme theme, PastDaysTexts texts, Button button, Image background, Text number, Text date, Image badge, Text result)
    {
        this.theme = theme;
        this.texts = texts;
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

    public static PastDayRow Build(Node parent, Theme theme, PastDaysTexts texts, string name, float height)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(theme);
        var node = parent.CreateChild(name).Sized(Extent.Fill, height).Row(gap: Spacing.Medium).Pad(new Insets(Spacing.Medium, 0, Spacing.Medium, 0));
        var background = node.AddComponent<Image>();
        background.cornerRadius = UiKit.ButtonRadius;
        var button = node.AddComponent<Button>();
        button.label = name;
        var number = UiKit.Label(node, "Number", 62, Extent.Fill, "", TextStyles.Small, theme.colorCurrentText, TextAlign.Left);
        var date = UiKit.Label(node, "Date", Extent.Fill, Extent.Fill, "", TextStyles.Caption, theme.colorCurrentText, TextAlign.Left);
        var badge = UiKit.Shape(node, "Badge", 152, 36, ThemePalette.ButtonNeutral, 18);
        var result = UiKit.Label(badge.gameObject.Stack().Pad(Spacing.Tight, 0), "Result", Extent.Fill, Extent.Fill, "", TextStyles.Fine, ThemePalette.AccentText);
        return new PastDayRow(theme, texts, button, background, number, date, badge, result);
    }

    /// <summary>How a day stands, as the row says it.</summary>
    public static string Caption(PastDaysTexts texts, DailyResult? ended, bool inProgress)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return ended switch
        {
            { won: true } won => texts.WonIn(won.guesses),
            { won: false } => texts.Lost,
            _ => inProgress ? texts.InProgress : texts.NotPlayed,
        };
    }

    /// <summary>Whether the row of a day that stands so opens a board.</summary>
    public static bool Opens(DailyResult? ended) => ended == null || ended.HasBoard;

    public void Show(int shownDay, DailyResult? ended, bool inProgress)
    {
        day = shownDay;
        button.gameObject.SetActive(true);
        number.text = string.Create(CultureInfo.InvariantCulture, $"#{shownDay}");
        date.text = texts.RowDateOf(DailyCalendar.DateOf(shownDay));
        result.text = Caption(texts, ended, inProgress);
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
