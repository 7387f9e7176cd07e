using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Daily;

/// <summary>A player's days with the daily challenge: the game started on a local date, today's challenge and the earlier days played from the lobby.</summary>
internal static class DailyPlay
{
    /// <summary>Noon, local time, of challenge number <paramref name="day"/>.</summary>
    public static DateTime NoonOf(int day) => DailyCalendar.DateOf(day).ToDateTime(new TimeOnly(12, 0), DateTimeKind.Local);

    /// <summary>The game started at noon of challenge <paramref name="day"/>, with the small word lists of the classic tests.</summary>
    public static GameHarness BootOn(int day, MemoryPreferenceStore? store = null, int seed = 1234) =>
        ClassicPlay.Boot(store, seed, NoonOf(day).ToUniversalTime());

    /// <summary>Today's challenge, from the lobby's daily card.</summary>
    public static WordDailyController PlayToday(this GameHarness game)
    {
        game.Press("BtDailyChallenge");
        return ClassicPlay.Controller;
    }

    public static PastDaysList OpenPastDays(this GameHarness game)
    {
        game.Press("BtPastDays");
        return game.Get<PastDaysList>("PastDays");
    }

    /// <summary>An earlier day's challenge, from its row in the past days.</summary>
    public static WordDailyController PlayPastDay(this GameHarness game, int day)
    {
        var list = game.OpenPastDays();
        while (list.Rows.All(row => row.day != day || !row.button.gameObject.ActiveInHierarchy))
        {
            game.Press("BtPastOlder");
        }
        game.Host.Press(list.Rows.First(row => row.day == day).button);
        game.Step();
        return ClassicPlay.Controller;
    }

    /// <summary>Wins the board on it in <paramref name="guesses"/> guesses, the misses taken from the small five-letter list.</summary>
    public static void Win(this GameHarness game, int guesses)
    {
        var target = ClassicPlay.Controller.wordTarget;
        foreach (var miss in ClassicPlay.FiveLetters.Where(w => w != target).Take(guesses - 1))
        {
            game.Guess(miss);
        }
        game.Guess(target);
    }

    public static void Lose(this GameHarness game)
    {
        var controller = ClassicPlay.Controller;
        var miss = ClassicPlay.FiveLetters.First(w => w != controller.wordTarget);
        while (controller.stateGameCurrent != StateGame.END_GAME)
        {
            game.Guess(miss);
        }
    }

    /// <summary>Back to the lobby through the daily end panel.</summary>
    public static void LeaveFinished(this GameHarness game)
    {
        game.Press("GameBtNewGameDaily");
        game.Advance(0.2);
    }
}
