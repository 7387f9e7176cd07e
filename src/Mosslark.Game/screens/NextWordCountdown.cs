using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>
/// The time to the next daily word, counted down to the second by the wall clock however long the
/// window was away; past the midnight it counts to, it says the new word is ready.
/// </summary>
public sealed class NextWordCountdown : UpdatingComponent
{
    public const string Caption = "NEXT WORD IN ";
    public const string Ready = "A NEW WORD IS READY";

    public Text txtTime = null!;

    private DateTime nextWordAtUtc;

    public override bool RunsOnRealTime => true;

    protected override void OnEnable()
    {
        nextWordAtUtc = DailyCalendar.NextWordAtUtc(runtime.platform.clock.Now);
        Update(0);
    }

    protected override void Update(float deltaTime)
    {
        var left = (nextWordAtUtc - runtime.platform.clock.UtcNow).TotalSeconds;
        if (left <= 0)
        {
            txtTime.text = Ready;
            return;
        }
        txtTime.text = Caption + LayoutLobby.GetTimeFormat(left);
        runtime.RequestWakeForCountdown(left);
    }
}
