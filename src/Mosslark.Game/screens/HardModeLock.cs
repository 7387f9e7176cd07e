using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// Holds the settings panel's hard-mode switch at the mode of the game on the board from that
/// game's first guess until its end: a line under the switch says so, and turning the switch
/// shakes it and says why for a second.
/// </summary>
public sealed class HardModeLock : Component
{
    private SettingSwitch hardModeSwitch = null!;

    /// <summary>The line under the switch, shown while it is held.</summary>
    private Text txtLocked = null!;

    private TimerHandle restoreLine;

    private SettingsTexts texts = null!;

    /// <summary>
    /// Holds <paramref name="hardMode"/> for the game on <paramref name="board"/> (none on the
    /// lobby's panel, where nothing is in play) and says so on <paramref name="line"/> in <paramref name="lines"/>; the
    /// panel's builder calls it once.
    /// </summary>
    public void Wire(WordDailyController? board, SettingSwitch hardMode, Text line, SettingsTexts lines)
    {
        (hardModeSwitch, txtLocked, texts) = (hardMode, line, lines);
        hardModeSwitch.refused = Refuse;
        if (board is { } playing)
        {
            // Held only while that board is shown: the lobby's panel changes the mode of the next game.
            hardModeSwitch.Setting.HoldWhile(playing, () => (playing.IsHardModeLocked, playing.IsHardMode));
        }
    }

    protected override void OnEnable()
    {
        txtLocked.text = texts.HardModeLocked;
        txtLocked.gameObject.SetActive(hardModeSwitch.Setting.IsHeld(out _));
    }

    private void Refuse()
    {
        txtLocked.text = texts.HardModeRefused;
        runtime.Cancel(restoreLine);
        restoreLine = StartDelay(1f, () => txtLocked.text = texts.HardModeLocked);
        this.Shake(hardModeSwitch.gameObject, MotionTimes.ShakeWidth, MotionTimes.ShakeSeconds);
    }
}
