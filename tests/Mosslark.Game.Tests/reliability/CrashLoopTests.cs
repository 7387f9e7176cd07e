/*
 * Parallel lanes each start a child on their own folder, let it live a random time, kill it and
 * parse the journal it printed. CheckFreshStart then compares that journal with the folder and
 * boots the game there in this process, one lane at a time under a lock. The state it returns
 * becomes the baseline for the lane's next child, so damage carried from run to run shows up.
 * Lanes share only the counters and the failure queue, which the test reports and judges once
 * every lane has ended.
 */
using System.Collections.Concurrent;
using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game.Analytics;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;
using Xunit.Abstractions;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// The real game on a real data folder, killed with SIGKILL at random moments while it plays and
/// saves, then started afresh on what it left behind. In a third of the runs its saves fail for a
/// while (a folder stands where the temporary file goes) and then work again.
/// </summary>
// Fuzz, soak and crash-loop runs take a while; the everyday test command leaves them out.
[Trait("Category", "Slow")]
public sealed class CrashLoopTests(ITestOutputHelper output)
{
    /// <summary>
    /// A minimum: the rounding up in perLane can make the total slightly higher.
    /// </summary>
    private const int Kills = 240;

    /// <summary>
    /// Held for the whole of CheckFreshStart, because booting the game touches static instances
    /// that two lanes must not use at once.
    /// </summary>
    private readonly object gate = new();
    /// <summary>
    /// Problems are queued instead of thrown, so a lane goes on after a bad run and the report
    /// covers them all.
    /// </summary>
    private readonly ConcurrentQueue<string> failures = new();
    private int kills;
    private int corruptStarts;
    private int saves;
    private int diedWhileSaving;
    private int heldTheNewState;
    private int failedSaves;
    private int recoveredSaves;
    private int killedWhileFailing;

    [Fact]
    public async Task AKillAtAnyMomentLeavesTheLastSavedStateOrTheOneBeingSaved()
    {
        Assert.True(File.Exists(CrashLoopChild.ProgramPath), $"The crash loop is not built at {CrashLoopChild.ProgramPath}.");
        // Children run side by side, one data folder each; the fresh starts share the game's static instances and take turns.
        var lanes = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
        // Rounds up so that no kill is lost: 7 lanes give (240 + 6) / 7 = 35 runs each, 245 in
        // all.
        var perLane = (Kills + lanes - 1) / lanes;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, lanes).Select(lane => Task.Run(() => RunLane(lane, perLane))));

        output.WriteLine($"{kills} kills in {lanes} lanes over {watch.Elapsed.TotalSeconds:0} s: {saves} saves completed, " +
            $"{diedWhileSaving} kills during a save ({heldTheNewState} of them after the new state was in place), {corruptStarts} corrupt starts; " +
            $"{failedSaves} saves failed, {recoveredSaves} times saves worked again after failing, {killedWhileFailing} kills while saves failed.");
        // The report shows at most 20 failures; the assertion on the queue below still sees all of
        // them.
        foreach (var failure in failures.Take(20))
        {
            output.WriteLine(failure);
        }
        Assert.True(kills >= Kills, $"Only {kills} kills.");
        // Without this check the run could pass although no save had ever failed or worked again,
        // leaving that phase untested.
        Assert.True(failedSaves > 0 && recoveredSaves > 0, $"The phase of failing saves did not happen: {failedSaves} failed, {recoveredSaves} recovered.");
        Assert.Equal(0, corruptStarts);
        Assert.Empty(failures);
    }

    private void RunLane(int lane, int runs)
    {
        var folder = Directory.CreateTempSubdirectory($"mosslark-crash-{lane}-").FullName;
        // Each lane gets its own fixed seed, so its lifetimes and failure windows repeat between
        // runs; where exactly a kill lands still depends on real timing.
        var random = new Random(7919 * (lane + 1));
        // Null until the first check returns, since nothing is yet known of the new folder.
        var known = (string?)null;
        try
        {
            for (var run = 0; run < runs; run++)
            {
                var where = $"lane {lane}, run {run}";
                var life = random.Next(150, 1400);
                // Both numbers are milliseconds, failFrom counted from the child's start; -1 means
                // no failing phase. A phase drawn to start at or after the end of life is dropped
                // too.
                var (failFrom, failFor) = random.Next(3) == 0 ? (random.Next(50, 700), random.Next(100, 700)) : (-1, 0);
                using var child = CrashLoopChild.Start(folder, random.Next());
                var stillFailing = false;
                if (failFrom >= 0 && failFrom < life)
                {
                    Thread.Sleep(failFrom);
                    using (SaveBlocker.Block(folder))
                    {
                        // With life 1000, failFrom 300 and failFor 400 the sleeps are 300, 400 and
                        // 300, and saves work again before the kill. With life 500 they are 300
                        // and 200, and the child dies while still blocked.
                        Thread.Sleep(Math.Min(failFor, life - failFrom));
                        stillFailing = failFrom + failFor >= life;
                        if (stillFailing)
                        {
                            // The kill has to come before the block is lifted, or the child could
                            // complete one more save and would not have died while failing.
                            child.Kill();
                        }
                    }
                    Thread.Sleep(Math.Max(0, life - failFrom - failFor));
                }
                else
                {
                    Thread.Sleep(life);
                }
                // Must be read before the Kill below, after which HasExited is true for every
                // child. A child killed inside the block has exited as well, hence the second
                // condition.
                var stoppedByItself = child.HasExited && !stillFailing;
                child.Kill();
                Interlocked.Increment(ref kills);
                if (stillFailing)
                {
                    Interlocked.Increment(ref killedWhileFailing);
                }
                if (stoppedByItself)
                {
                    failures.Enqueue($"{where}: the program stopped by itself with code {child.ExitCode}: {Tail(child.Errors)}");
                }
                // Output is complete here because Kill waits for the child to exit.
                var journal = SaveJournal.Parse(child.Output);
                Interlocked.Add(ref saves, journal.Saves);
                Interlocked.Add(ref failedSaves, journal.Failed);
                Interlocked.Add(ref recoveredSaves, journal.Recovered);
                lock (gate)
                {
                    known = CheckFreshStart(where, folder, journal, known);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Checks what the folder holds after a kill and starts the game on it; returns the state the folder is left in.</summary>
    private string CheckFreshStart(string where, string folder, SaveJournal journal, string? known)
    {
        if (journal.Torn)
        {
            failures.Enqueue($"{where}: the journal ends in half a line, so the state being saved is unknown.");
        }
        if (journal.MovedAside != null)
        {
            Corrupt($"{where}: the child found an unreadable preference file and moved it to {journal.MovedAside}.");
        }
        // Skipped in a lane's first run, and when the child was killed before it reported what it
        // had loaded.
        if (known != null && journal.Loaded != null && journal.Loaded != known)
        {
            failures.Enqueue($"{where}: the child loaded {journal.Loaded}, but the folder held {known}.");
        }
        // Held until this method returns. A refused lock is recorded as a failure, but the
        // remaining checks still run.
        using var folderLock = DataFolderLock.TryAcquire(folder);
        if (folderLock == null)
        {
            failures.Enqueue($"{where}: the killed game's lock on the data folder is still held.");
        }

        var path = Path.Combine(folder, "preferences.json");
        var store = new FilePreferenceStore(path);
        if (store.MovedAsideTo != null)
        {
            Corrupt($"{where}: the preference file could not be read and was moved to {store.MovedAsideTo}.");
        }
        // Described before the game boots, because the boot may itself save and hide what the kill
        // left.
        var state = StoredState.Describe(store);
        // A child killed before completing any save has no Committed state, so the file must still
        // hold what the previous check left.
        var lastSaved = journal.Committed ?? known;
        if (lastSaved != null && state != lastSaved && state != journal.Pending)
        {
            Corrupt($"{where}: the file holds\n  {state}\nbut the last state saved was\n  {lastSaved}\nand the one being saved\n  {journal.Pending ?? "(none)"}");
        }
        if (journal.Pending != null)
        {
            Interlocked.Increment(ref diedWhileSaving);
            // When the pending state equals the last saved one, the file cannot tell which was
            // written, so that kill is not counted as having reached the new state.
            if (state == journal.Pending && state != lastSaved)
            {
                Interlocked.Increment(ref heldTheNewState);
            }
        }

        using (var game = new GameHarness(store, seed: journal.Saves).Boot())
        {
            if (store.Damage != null)
            {
                Corrupt($"{where}: the stored player record could not be read.");
            }
            // A mismatch here throws and ends the lane, unlike the findings passed to Corrupt.
            Assert.Equal(store.GetInt("quantityPlay"), game.Context.statistics.quantityPlay.Value);
            Assert.Equal(store.GetInt("maxStreak"), game.Context.statistics.maxStreak.Value);
            var classic = new ClassicPlayer(new GameButtons(game.Host), new Random(1));
            classic.OpenClassic();
            var board = game.Find<WordDailyController>();
            // A finished game is exempt; any other must come back with a board, a current row and
            // the PLAY state.
            if (!ClassicPlayer.Finished && (!board.HasBoard || board.elementWordCurrent == null || board.stateGameCurrent != StateGame.PLAY))
            {
                Corrupt($"{where}: the classic board is not playable after the restart (state {board.stateGameCurrent}).");
            }
        }
        // Count walks the names to the end, so an analytics log that cannot be read after the kill
        // raises its error here.
        _ = new JsonLinesAnalytics(Path.Combine(folder, ServiceSettings.AnalyticsFileName), new SystemClock()).ReadNames().Count();
        // Read anew from disk, so it includes whatever this boot and the opened classic game
        // saved; the next child must load exactly this.
        return StoredState.Describe(new FilePreferenceStore(path));
    }

    /// <summary>
    /// Counts and queues together, so a corrupt start fails both final assertions, while other
    /// failures only reach the queue.
    /// </summary>
    private void Corrupt(string what)
    {
        Interlocked.Increment(ref corruptStarts);
        failures.Enqueue(what);
    }

    /// <summary>
    /// Keeps the last 2000 characters, so long error output shows its end.
    /// </summary>
    private static string Tail(string text) => text.Length <= 2000 ? text : text[^2000..];
}
