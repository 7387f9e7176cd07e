/*
 * Drives GamepadReader with made-up states and made-up times, so seconds of holding a button take
 * no real time. Play turns a short recording into polls at a steady rate and returns each action
 * with the moment it was heard; most tests compare that list with the expected one. The late poll
 * test calls the reader itself, because it needs uneven gaps between polls. One reader must serve
 * a whole recording, since what it reports depends on the states it read before.
 */
using Mosslark.Desktop.Input;
using Mosslark.Engine.Input;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>The host's gamepad layer, fed recorded states poll by poll: what the game is told, and when.</summary>
public sealed class GamepadReaderTests
{
    private const double Poll = 1.0 / 60;

    /// <summary>Each state held from its moment to the next one's, read at every poll; the last is read once.</summary>
    private static List<(double At, PadAction Action)> Play(params (double At, GamepadState State)[] recording)
    {
        var reader = new GamepadReader();
        var heard = new List<(double, PadAction)>();
        var queue = new Queue<InputEvent>();
        for (var i = 0; i < recording.Length; i++)
        {
            var (from, state) = recording[i];
            // The last state has no successor to end it, so it ends half a poll after its start,
            // which leaves room for exactly one read.
            var until = i + 1 < recording.Length ? recording[i + 1].At : from + (Poll / 2);
            // Adding Poll again and again gathers rounding error. From 0 to 0.2 there should be 12
            // reads, and the small margin keeps a sum just short of 0.2 from reading the old state
            // a thirteenth time.
            for (var now = from; now < until - 1e-9; now += Poll)
            {
                reader.Read(state, now, queue);
                while (queue.TryDequeue(out var e))
                {
                    Assert.Equal(InputKind.Pad, e.Kind);
                    heard.Add((Math.Round(now, 3), e.Action));
                }
            }
        }
        return heard;
    }

    private static GamepadState Held(PadButtons buttons) => new(buttons);

    private static GamepadState Stick(float x, float y) => new(PadButtons.None, x, y);

    [Theory]
    [InlineData("A", PadAction.Confirm)]
    [InlineData("B", PadAction.Back)]
    [InlineData("X", PadAction.Submit)]
    [InlineData("Start", PadAction.Menu)]
    public void AButtonActsOnceAsItGoesDownHoweverLongItIsHeld(string name, PadAction action)
    {
        var button = Enum.Parse<PadButtons>(name);
        var heard = Play((0, Held(button)), (2, GamepadState.None), (2.5, Held(button)), (2.6, GamepadState.None));

        Assert.Equal([(0, action), (2.5, action)], heard);
    }

    [Theory]
    [InlineData("Down", PadAction.Down)]
    [InlineData("Left", PadAction.Left)]
    [InlineData("Y", PadAction.Delete)]
    public void AHeldDirectionOrDeleteActsAtOnceThenRepeatsAfterAPause(string name, PadAction action)
    {
        var button = Enum.Parse<PadButtons>(name);
        var heard = Play((0, Held(button)), (1.0, GamepadState.None), (1.2, Held(button)), (1.3, GamepadState.None));

        Assert.All(heard, h => Assert.Equal(action, h.Action));
        var times = heard.Select(h => h.At).ToList();
        Assert.Equal(0, times[0]);
        // The first repeat comes after the delay, the next ones at the interval; letting go stops them.
        Assert.InRange(times[1], GamepadReader.RepeatDelay, GamepadReader.RepeatDelay + Poll + 0.001);
        // Pairs each repeat with the action before it, later time first. Times from 1 on are left
        // out, so the gap up to the second press at 1.2 is not taken for a repeat.
        Assert.All(times.Skip(2).Where(t => t < 1).Zip(times.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, GamepadReader.RepeatInterval - Poll, GamepadReader.RepeatInterval + Poll));
        Assert.Equal(1.2, times[^1], 3);
        // One action on the press and five repeats within the second it is held.
        Assert.Equal(6, times.Count(t => t < 1));
    }

    [Fact]
    public void TheStickCountsAsPushedPastAHalfAndAsLetGoBelowAThird()
    {
        // 0.45 is short of a half and gives nothing; 0.6 gives Right; 0.35 still counts as held;
        // 0.2 lets go, so the later 0.45 has to pass a half again and does not. A negative y is
        // up.
        var heard = Play(
            (0, Stick(0.45f, 0)),
            (0.2, Stick(0.6f, 0.1f)),
            (0.3, Stick(0.35f, 0)),
            (0.35, Stick(0.2f, 0)),
            (0.5, Stick(0.45f, 0)),
            (0.6, Stick(0, -0.9f)),
            (0.65, GamepadState.None));

        Assert.Equal([(0.2, PadAction.Right), (0.6, PadAction.Up)], heard);
    }

    [Fact]
    public void TheDpadWinsOverTheStickAndANewDirectionMovesAtOnce()
    {
        // Down beats the stick's full push to the right. Adding Right at 0.1 changes nothing while
        // Down is held, and letting go of Down at 0.2 gives Right in that same poll.
        var heard = Play(
            (0, new GamepadState(PadButtons.Down, 1, 0)),
            (0.1, Held(PadButtons.Down | PadButtons.Right)),
            (0.2, Held(PadButtons.Right)),
            (0.25, GamepadState.None));

        Assert.Equal([(0, PadAction.Down), (0.2, PadAction.Right)], heard);
    }

    [Fact]
    public void ALatePollRepeatsOnceNotAsManyTimesAsItWasLate()
    {
        var reader = new GamepadReader();
        var queue = new Queue<InputEvent>();
        reader.Read(Held(PadButtons.Down), 0, queue);
        reader.Read(Held(PadButtons.Down), 2.0, queue);
        reader.Read(Held(PadButtons.Down), 2.0 + (GamepadReader.RepeatInterval / 2), queue);
        reader.Read(Held(PadButtons.Down), 2.0 + GamepadReader.RepeatInterval, queue);

        // One for the press, one for the poll at 2.0 and one a full interval after it; the poll at
        // half an interval adds none, so the next repeat is timed from the late poll.
        Assert.Equal(3, queue.Count);
    }
}
