using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The past days panel's rows, ways and texts as its builder makes them, handed whole to <see cref="PastDaysList.Wire"/>.</summary>
public struct PastDaysWidgets
{
    public IReadOnlyList<PastDayRow> rows;
    public Button btNewer;
    public Button btOlder;
    public Button btNewest;
    public Button btOldest;
    public Button btNewerMonth;
    public Button btOlderMonth;
    public Button btOldestUnplayed;
    public Text txtPage;
    public Text txtEmpty;
}
