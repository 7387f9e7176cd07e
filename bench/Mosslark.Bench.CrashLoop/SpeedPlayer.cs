using Mosslark.Engine.Scene;
using Mosslark.Game.Speed;

namespace Mosslark.Bench.CrashLoop;

/// <summary>
/// Plays the speed game through its lobby cards, letter tiles, answer slots, hint and shuffle
/// buttons and its out-of-time and end panels, with a random but legal hand.
/// </summary>
public sealed class SpeedPlayer(GameButtons buttons, Random random)
{
    /// <summary>The chance, per word, of each detour: a hint, a shuffle, a wrong spelling, a letter taken back, running out of time.</summary>
    private readonly double detourChance = 0.04;

    /// <summary>Words spelled right since this player started.</summary>
    public int solved { get; private set; }

    /// <summary>Words drawn since this player started: the first of every game and the one after each solved word.</summary>
    public int drawn { get; private set; }

    /// <summary>The longest run of solved words in one game, per word length.</summary>
    public int[] bestRun { get; } = new int[4];

    private int run;

    private static WordSpeed Game => Runtime.Running?.FindComponent<WordSpeed>() ?? throw new InvalidOperationException("The speed screen has not started.");

    /// <summary>From the lobby to the speed lobby.</summary>
    public void Open() => buttons.Press("BtSpeedMode");

    /// <summary>From the speed lobby back to the lobby.</summary>
    public void Close() => buttons.Press("BtSpeedClose");

    /// <summary>From the speed lobby: plays a game of an unlocked length until <paramref name="words"/> more words are solved, then back to the speed lobby.</summary>
    public void Play(int words)
    {
        Start();
        var goal = solved + words;
        for (var moves = 0; solved < goal; moves++)
        {
            if (moves > 100 * (words + 1))
            {
                throw new InvalidOperationException($"Only {solved} of {goal} words were solved after {moves} moves.");
            }
            if (!Game.objGame.ActiveInHierarchy)
            {
                Start();
            }
            Move();
        }
        if (Game.objGame.ActiveInHierarchy)
        {
            buttons.Press("BtSpeedBack");
            if (Game.ObjLeave.ActiveInHierarchy)
            {
                buttons.Press("BtSpeedLeaveRun");
            }
        }
    }

    private void Start()
    {
        var open = new List<ElementChoseModeSpeedWord>();
        buttons.Host.Runtime.root.CollectComponents(open, activeOnly: true);
        open.RemoveAll(card => card.islock);
        var card = open[random.Next(open.Count)];
        buttons.Press(card.gameObject);
        drawn++;
        run = 0;
    }

    private void Move()
    {
        var roll = random.NextDouble();
        if (roll < detourChance)
        {
            buttons.Press("BtSpeedHint");
        }
        else if (roll < 2 * detourChance)
        {
            buttons.Press("BtSpeedReset");
        }
        else if (roll < 3 * detourChance)
        {
            SpellWrong();
        }
        else if (roll < 4 * detourChance)
        {
            TakeOneBack();
        }
        else if (roll < 5 * detourChance)
        {
            RunOutOfTime();
        }
        else
        {
            SpellTarget();
        }
    }

    private void SpellTarget()
    {
        var game = Game;
        var target = game.wordTarget;
        // Each try places at least one letter or starts the word afresh; a game that keeps refusing them is a fault, not a reason to loop.
        var tries = 4 * (target.Length + 1);
        for (var attempt = 0; ; attempt++)
        {
            if (attempt > tries)
            {
                throw new InvalidOperationException($"\"{target}\" could not be spelled in {tries} presses: the slots hold \"{string.Concat(game.listLetterFill.Select(s => s.IsEmpty() ? "_" : "x"))}\".");
            }
            var slot = game.listLetterFill.FindIndex(s => s.IsEmpty());
            if (slot < 0)
            {
                return;
            }
            var letter = char.ToUpperInvariant(target[slot]).ToString();
            var tile = game.listLetterInput.Find(t => !t.IsEmpty() && t.target == letter);
            if (tile == null)
            {
                // Its letter went into a slot further on: start the word afresh.
                buttons.Press("BtSpeedReset");
                continue;
            }
            var last = slot == game.listLetterFill.Count - 1;
            buttons.Press(tile.gameObject);
            if (last)
            {
                Solved();
                return;
            }
        }
    }

    private void SpellWrong()
    {
        var game = Game;
        if (game.listLetterFill.Exists(s => !s.IsEmpty()))
        {
            return;
        }
        var tiles = game.listLetterInput;
        var order = Enumerable.Range(0, tiles.Count).OrderBy(_ => random.Next()).ToList();
        var spelled = string.Concat(order.Select(i => tiles[i].target));
        if (game.Solves(spelled))
        {
            return;
        }
        foreach (var i in order)
        {
            buttons.Press(tiles[i].gameObject);
        }
    }

    private void TakeOneBack()
    {
        var game = Game;
        var tile = game.listLetterInput.Find(t => !t.IsEmpty());
        if (tile == null || game.listLetterFill.FindIndex(s => s.IsEmpty()) == game.listLetterFill.Count - 1)
        {
            return;
        }
        buttons.Press(tile.gameObject);
        buttons.Press(game.listLetterFill.FindLast(s => !s.IsEmpty())!.gameObject);
    }

    /// <summary>Lets the ring close, then continues when it may, or ends and plays again or goes home.</summary>
    private void RunOutOfTime()
    {
        var game = Game;
        for (var seconds = 0; !game.objOutOfTime.ActiveInHierarchy; seconds++)
        {
            if (seconds > 120)
            {
                throw new InvalidOperationException("The word's time never ran out.");
            }
            buttons.Host.Step(1f);
        }
        // Without an ad network a run may go on only once.
        if (random.Next(2) == 0 && buttons.IsShown("BtSpeedContinue"))
        {
            buttons.Press("BtSpeedContinue");
            return;
        }
        buttons.Press("BtSpeedNo");
        buttons.Host.Step(0.11f);
        if (random.Next(2) == 0)
        {
            buttons.Press("BtSpeedPlayAgain");
            drawn++;
            run = 0;
        }
        else
        {
            buttons.Press("BtSpeedHome");
        }
    }

    private void Solved()
    {
        solved++;
        drawn++;
        run++;
        var mode = Game.modeCurrent;
        bestRun[mode] = Math.Max(bestRun[mode], run);
    }
}
