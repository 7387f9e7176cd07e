using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The past days panel's rows, ways and texts as its builder makes them, handed whole to <see cref="PastDaysList.Wire"/>.</summary>
public struct PastDaysWidgets
{
    public IReadOnlyList<PastDayRow> rows { get; set; }
    public Button btNewer { get; set; }
    public Button btOlder { get; set; }
    public Button btNewest { get; set; }
    public Button btOldest { get; set; }
    public Button btNewerMonth { get; set; }
    public Button btOlderMonth { get; set; }
    public Button btOldestUnplayed { get; set; }
    public Text txtPage { get; set; }
    public Text txtEmpty { get; set; }
}
