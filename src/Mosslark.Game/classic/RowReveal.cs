using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// How a submitted row is shown: its cells turn over one after another and take their colours
/// edge-on, and the keys of its letters keep their old colours until the last cell lies flat. The
/// turning runs on game time, so the end of a game waits for it however long the game stood still.
/// </summary>
public sealed class RowReveal(Component owner)
{
    /// <summary>On game time, when the rows turning over now all lie flat again.</summary>
    private double endsAt;

    /// <summary>Game seconds until every row turning over lies flat.</summary>
    public double SecondsLeft => Math.Max(0, endsAt - owner.runtime.time);

    /// <summary>Declared before the row is scored, so the looks kept are those from before it.</summary>
    public void Reveal(ElementWord row, IReadOnlyList<Button> keys, IList<string> keyLetters)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(keyLetters);
        var cells = row.listElementFullText;
        var seconds = MotionTimes.RevealSeconds(cells.Count);
        if (!owner.runtime.ReduceMotion)
        {
            endsAt = Math.Max(endsAt, owner.runtime.time + seconds);
        }
        Span<bool> held = stackalloc bool[keys.Count];
        for (var i = 0; i < cells.Count; i++)
        {
            owner.Flip(cells[i].gameObject, i * MotionTimes.FlipStagger, MotionTimes.FlipSeconds);
            var key = keyLetters.IndexOf(cells[i].GetLetter());
            if (key >= 0 && key < held.Length && !held[key])
            {
                held[key] = true;
                owner.HoldLook(keys[key].gameObject, seconds);
            }
        }
    }
}
