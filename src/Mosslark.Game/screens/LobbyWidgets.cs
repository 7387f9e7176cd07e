/*
 * Carries the lobby's buttons, labels and panel nodes from LobbyBuilder.Build to LayoutLobby. As a
 * plain struct it checks nothing: a property the builder leaves unset is null despite its type.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The lobby's widgets as its builder makes them, handed whole to <see cref="LayoutLobby.Wire"/>.</summary>
public struct LobbyWidgets
{
    public Button btHistory { get; set; }
    public Button btClassic { get; set; }
    public Button btDailyChallenge { get; set; }
    public Button btSetting { get; set; }
    public Button btSpeedMode { get; set; }
    public Button btPastDays { get; set; }
    public Text txtScoreSpeedMode { get; set; }
    public Text txtScoreClassic { get; set; }
    public Text txtTimeCount { get; set; }
    public Text txtTitleTime { get; set; }
    public Text txtReady { get; set; }
    public Text txtStatusDaily { get; set; }
    public Text txtModeClassic { get; set; }
    /// <summary>
    /// These three are the roots of whole panels, so showing or hiding one takes its contents
    /// along.
    /// </summary>
    public Node objLayoutHistory { get; set; }
    public Node objSetting { get; set; }
    public Node objPastDays { get; set; }
}
