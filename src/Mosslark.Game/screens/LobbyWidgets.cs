using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The lobby's widgets as its builder makes them, handed whole to <see cref="LayoutLobby.Wire"/>.</summary>
public struct LobbyWidgets
{
    public Button btHistory;
    public Button btClassic;
    public Button btDailyChallenge;
    public Button btSetting;
    public Button btSpeedMode;
    public Button btPastDays;
    public Text txtScoreSpeedMode;
    public Text txtScoreClassic;
    public Text txtTimeCount;
    public Text txtTitleTime;
    public Text txtReady;
    public Text txtStatusDaily;
    public Text txtModeClassic;
    public Node objLayoutHistory;
    public Node objSetting;
    public Node objPastDays;
}
