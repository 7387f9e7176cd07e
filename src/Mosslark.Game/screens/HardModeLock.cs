using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// Holds the settings panel's hard-mode switch at the mode of the game on the board from that
/// game's first guess until its end: a line under the switch says so, and turning it says why.
/// </summary>
public sealed class HardModeLock : Component
{
    public const string lockedLine = "Locked until this game ends";
    public const string noticeLocked = "Hard mode changes only before a game's first guess";

    /// <summary>The board of the game screen; none on the lobby's panel, where nothing is in play.</summary>
    public WordDailyController? board;

    public SettingSwitch hardModeSwitch = null!;

    /// <summary>The line under the switch, shown while it is held.</summary>
    public Node objLocked = null!;

    public Text? txtNotice;

    public Theme theme = null!;

    private NoticeLine notices = null!;
    private bool isWired;

    protected override void OnEnable()
    {
        if (!isWired)
        {
            isWired = true;
            notices = new NoticeLine(this, txtNotice, theme);
            hardModeSwitch.heldAt = HeldAt;
            hardModeSwitch.refused = Refuse;
        }
        notices.NewBoard();
        objLocked.SetActive(board is { IsHardModeLocked: true });
    }

    private bool? HeldAt() => board is { IsHardModeLocked: true } playing ? playing.IsHardMode : null;

    private void Refuse()
    {
        notices.Show(noticeLocked);
        this.Shake(hardModeSwitch.gameObject, MotionTimes.ShakeWidth, MotionTimes.ShakeSeconds);
    }
}
