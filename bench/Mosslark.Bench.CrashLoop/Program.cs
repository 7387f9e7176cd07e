using System.Globalization;
using Mosslark.Bench.CrashLoop;
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

// The whole game without a window on a real data folder, played through its buttons as fast as it
// will go, every save announced on standard output (see JournaledStore). Something outside kills
// it at random moments and checks what the folder holds afterwards.
//
//   dotnet Mosslark.Bench.CrashLoop.dll <data folder> [seed] [rounds]
//
// Without a number of rounds it plays until it is stopped.
if (args.Length is < 1 or > 3)
{
    Console.Error.WriteLine("usage: Mosslark.Bench.CrashLoop <data folder> [seed] [rounds]");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : Environment.TickCount;
var rounds = args.Length > 2 ? long.Parse(args[2], CultureInfo.InvariantCulture) : long.MaxValue;

DataFolderLock? acquired;
try
{
    acquired = DataFolderLock.TryAcquire(folder);
}
catch (DataFolderUnusableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
using var folderLock = acquired;
if (folderLock == null)
{
    Console.Error.WriteLine($"{folder} is in use by another copy of the game.");
    return 3;
}
Log.SetSink((level, message) =>
{
    if (level >= LogLevel.Warning)
    {
        Console.Error.WriteLine($"[{level}] {message}");
    }
});

// Each line goes out in one write, so a kill never leaves half a line for the watcher to guess at.
var journal = new StreamWriter(Console.OpenStandardOutput(), bufferSize: 1 << 16) { AutoFlush = true };
var file = new FilePreferenceStore(Path.Combine(folder, "preferences.json"));
if (file.MovedAsideTo != null)
{
    journal.WriteLine($"MOVED_ASIDE {file.MovedAsideTo}");
}
journal.WriteLine("LOADED " + StoredState.Describe(file));
var clock = new ManualClock(DateTime.UtcNow);
var platform = new PlatformServices
{
    preferences = new JournaledStore(file, journal),
    random = new SystemRandomSource(seed),
    clock = clock,
    dataFolder = folder,
};
var host = new HeadlessHost(platform, seed);
MosslarkGame.Install(host.Runtime, new GameServices { analytics = new JsonLinesAnalytics(Path.Combine(folder, ServiceSettings.AnalyticsFileName), clock) });
host.Runtime.Start(MosslarkGame.FirstScreen);
host.Step();
host.Step();

var random = new Random(seed);
var buttons = new GameButtons(host);
var classic = new ClassicPlayer(buttons, random);
var speed = new SpeedPlayer(buttons, random);
var games = 0;
var wins = 0;
for (var round = 0L; round < rounds; round++)
{
    var roll = random.NextDouble();
    if (roll < 0.1)
    {
        classic.OpenDaily();
        if (!ClassicPlayer.Finished)
        {
            classic.PlayToEnd(mayLeave: true);
        }
        classic.LeaveFinishedDaily();
    }
    else if (roll < 0.25)
    {
        speed.Open();
        speed.Play(1 + random.Next(4));
        speed.Close();
    }
    else
    {
        classic.OpenClassic();
        if (random.NextDouble() < 0.1)
        {
            classic.ChooseLength((TypeModeWordDaily)random.Next(4));
        }
        games++;
        wins += classic.PlayToEnd(mayLeave: true) ? 1 : 0;
        classic.NewGame();
        classic.Leave();
    }
    if (random.NextDouble() < 0.05)
    {
        // Tomorrow's challenge opens.
        clock.Advance(TimeSpan.FromHours(13));
    }
}
host.Runtime.Shutdown();
journal.WriteLine($"DONE classic games {games}, won {wins}; speed words solved {speed.solved}, drawn {speed.drawn}");
return 0;
