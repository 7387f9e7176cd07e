using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Services;
using Mosslark.Game.Tests.Support;
using Xunit.Abstractions;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// Hours of play in a minute: thousands of classic games at every length, daily challenges and
/// speed words through the buttons, the game restarted now and then on the same store, and after
/// every game the counters, the event bus, the sound pool and the heap looked at.
/// </summary>
[Collection(ProcessStateCollection.Name)]
// Fuzz, soak and crash-loop runs take a while; the everyday test command leaves them out.
[Trait("Category", "Slow")]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int Sessions = 20;
    private const int GamesPerSession = 500;
    private const int SpeedWordsPerSession = 100;
    private const int MaxSoundSources = 16;
    // The heap of a running session moves by a megabyte or so with what the board holds; a leak grows with every game.
    private const long MaxHeapGrowthBytes = 4L * 1024 * 1024;

    private readonly MemoryPreferenceStore store = new();
    private int games;
    private int wins;
    private int streak;
    private int longestStreak;
    private int speedDrawn;
    private int? themeOthers;
    private readonly int[] speedBest = new int[4];

    [Fact]
    public void TenThousandGamesKeepTheCountersTheBusTheSoundPoolAndTheHeapInCheck()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var clock = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);
        var heapAtStart = 0L;
        var heapAtEnd = 0L;
        var speedSolved = 0;
        var dailies = 0;
        for (var session = 0; session < Sessions; session++)
        {
            // Each session is a new start of the game on the same store, a day after the last.
            using var game = new GameHarness(store, seed: session, utcNow: clock.AddDays(session)).Boot();
            var random = new Random(session);
            var buttons = new GameButtons(game.Host);
            var classic = new ClassicPlayer(buttons, random) { winChance = 0.2 };
            var speed = new SpeedPlayer(buttons, random);
            CheckCounters(game.Context.statistics, "after a restart");

            classic.OpenClassic();
            for (var i = 0; i < GamesPerSession; i++)
            {
                if (i % 100 == 0)
                {
                    classic.ChooseLength((TypeModeWordDaily)((i / 100) % 4));
                }
                Record(classic.PlayToEnd(mayLeave: true));
                classic.NewGame();
                CheckAfterGame(game, $"session {session}, game {i}");
                if (i % 125 == 124)
                {
                    classic.Leave();
                    dailies += PlayDaily(classic) ? 1 : 0;
                    speed.Open();
                    speed.Play(SpeedWordsPerSession / 4);
                    speed.Close();
                    classic.OpenClassic();
                }
            }
            speedSolved += speed.solved;
            speedDrawn += speed.drawn;
            for (var mode = 0; mode < 4; mode++)
            {
                speedBest[mode] = Math.Max(speedBest[mode], speed.bestRun[mode]);
            }
            CheckSpeed(game.Context, $"session {session}");
            if (session == 0 || session == Sessions - 1)
            {
                var heap = GC.GetTotalMemory(forceFullCollection: true);
                (heapAtStart, heapAtEnd) = session == 0 ? (heap, heap) : (heapAtStart, heap);
            }
        }

        output.WriteLine($"{games} classic games ({wins} won), {dailies} daily challenges, {speedSolved} speed words solved of {speedDrawn} drawn, " +
            $"{Sessions} starts, in {watch.Elapsed.TotalSeconds:0} s; managed heap {heapAtStart / 1024} KiB after the first session, " +
            $"{heapAtEnd / 1024} KiB after the last ({(heapAtEnd - heapAtStart) / 1024:+0;-0} KiB).");
        Assert.True(games >= 10_000 && speedSolved >= 2_000, $"The soak played {games} games and {speedSolved} speed words.");
        Assert.True(heapAtEnd - heapAtStart < MaxHeapGrowthBytes, $"The heap grew by {(heapAtEnd - heapAtStart) / 1024} KiB.");
    }

    /// <summary>Today's challenge from the lobby: played to its end if it is open; returns whether it was played.</summary>
    private static bool PlayDaily(ClassicPlayer classic)
    {
        classic.OpenDaily();
        var played = !ClassicPlayer.Finished;
        if (played)
        {
            classic.PlayToEnd(mayLeave: true);
        }
        classic.LeaveFinishedDaily();
        return played;
    }

    private void Record(bool won)
    {
        games++;
        if (won)
        {
            wins++;
            streak++;
            longestStreak = Math.Max(longestStreak, streak);
        }
        else
        {
            streak = 0;
        }
    }

    private void CheckAfterGame(GameHarness game, string where)
    {
        CheckCounters(game.Context.statistics, where);
        // Letter cells and keys follow both settings, for as long as they live; the screens' texts,
        // backgrounds and action keys follow the theme and stay as many as they were.
        var cellsAndKeys = Live<PaletteListener>(game);
        var settings = game.Context.settings;
        var theme = settings.isDarkMode.BindingCount;
        var palette = settings.isColorBlinkMode.BindingCount;
        themeOthers ??= theme - cellsAndKeys;
        Assert.True(palette == cellsAndKeys && theme - cellsAndKeys == themeOthers,
            $"{where}: {theme} theme and {palette} palette bindings for {cellsAndKeys} cells and keys and {themeOthers} others.");
        var sources = game.Find<AudioManager>().SourceCount;
        Assert.True(sources <= MaxSoundSources, $"{where}: {sources} sound sources.");
    }

    private void CheckCounters(PlayStatistics data, string where)
    {
        var buckets = Enumerable.Range(1, 6).Sum(data.GetQuantityWinWithDiagnose);
        var perLength = data.lengths.Sum(length => length.quantityPlayMode.Value);
        var (played, streakNow, longest) = (data.quantityPlay.Value, data.currentStreak.Value, data.maxStreak.Value);
        Assert.True(played == games && data.quantityWin == wins && perLength == games,
            $"{where}: the game counts {played} played ({perLength} by length) and {data.quantityWin} won; the soak played {games} and won {wins}.");
        Assert.True(streakNow == streak && longest == longestStreak && longest >= streakNow,
            $"{where}: streaks {streakNow} and {longest}; the soak's are {streak} and {longestStreak}.");
        Assert.True(buckets <= data.quantityWin, $"{where}: {buckets} wins by number of guesses, of {data.quantityWin} wins.");
        Assert.Equal(store.GetInt("quantityPlay"), played);
    }

    private void CheckSpeed(GameContext context, string where)
    {
        var drawn = context.statistics.lengths.Sum(length => length.quantityPlaySpeedMode.Value);
        Assert.True(drawn == speedDrawn, $"{where}: the game counts {drawn} speed words drawn; the soak drew {speedDrawn}.");
        var record = context.record.playerData;
        for (var mode = 0; mode < 4; mode++)
        {
            Assert.True(record.GetBestSpeedMode(mode) == speedBest[mode], $"{where}: best speed score {record.GetBestSpeedMode(mode)} at {mode + 4} letters; the soak's best run is {speedBest[mode]}.");
        }
    }

    private static int Live<T>(GameHarness game) where T : class
    {
        var found = new List<T>();
        game.Runtime.root.CollectComponents(found);
        return found.Count;
    }
}
