using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Mosslark.Tools.Tests;

/// <summary>
/// The conversion tool as a process, killed with SIGKILL over a run that writes two large lists:
/// at moments spread over the run, and at the moment it begins to write. Every kill must leave each
/// list old or whole, and enough of them must land while the lists are being written.
/// </summary>
// Some twenty runs of the tool take a while; the everyday test command leaves them out.
[Trait("Category", "Slow")]
public sealed class KilledWriteTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 12;

    /// <summary>What SIGKILL's end looks like to the runtime: 128 plus the signal's number.</summary>
    private const int KilledExitCode = 128 + 9;
    private const string Old = "[\"old\"]";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AKillAtAnyMomentLeavesEachListOldOrWhole()
    {
        // About 20 MB of five-letter entries: long enough to parse and write that kills land in every part of the run.
        var words = Enumerable.Range(0, 1_800_000).Select(i => $"w{i % 10_000:D4}").ToList();
        folder.Write("in.json", JsonSerializer.Serialize(words));
        var work = Path.Combine(folder.Work, "WordFive.json");
        var shipped = Path.Combine(folder.Resources, "WordFive.json");

        ResetOutputs(work, shipped);
        var watch = Stopwatch.StartNew();
        using (var whole = StartTool())
        {
            Assert.True(whole.WaitForExit(60_000), "The conversion did not finish within a minute.");
            Assert.Equal(0, whole.ExitCode);
        }
        var runTime = watch.Elapsed;
        var expected = File.ReadAllText(work);
        Assert.Equal(expected + "\n", File.ReadAllText(shipped));

        var states = new Dictionary<string, int>(StringComparer.Ordinal);
        var landed = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var kill = 0; kill < Kills; kill++)
        {
            ResetOutputs(work, shipped);
            using var tool = StartTool();
            if (kill % 2 == 0)
            {
                Thread.Sleep(runTime * (0.3 + (0.8 * kill / Kills)));
            }
            else
            {
                // The moment the first temporary file appears, the writing has begun.
                SpinWait.SpinUntil(() => tool.HasExited || Temporaries().Any(), TimeSpan.FromMinutes(1));
            }
            if (!tool.HasExited)
            {
                tool.Kill();
            }
            tool.WaitForExit();

            var (inWork, inShipped) = (File.ReadAllText(work), File.ReadAllText(shipped));
            Assert.True(inWork == Old || inWork == expected, $"Kill {kill}: the working-directory list is cut ({inWork.Length} of {expected.Length} characters).");
            Assert.True(inShipped == Old || inShipped == expected + "\n", $"Kill {kill}: the shipped list is cut ({inShipped.Length} of {expected.Length + 1} characters).");
            var state = $"{(inWork == Old ? "old" : "new")}/{(inShipped == Old ? "old" : "new")}";
            states[state] = states.GetValueOrDefault(state) + 1;
            // What a kill may leave besides the lists is a temporary file, which the next write replaces.
            Assert.All(Directory.GetFiles(folder.Work).Concat(Directory.GetFiles(folder.Resources)), f => Assert.True(f.EndsWith("WordFive.json", StringComparison.Ordinal) || f.EndsWith(".tmp", StringComparison.Ordinal), f));
            var moment = tool.ExitCode != KilledExitCode ? "after the run" : Temporaries().Any() ? "while writing" : state == "old/old" ? "before writing" : "while replacing";
            landed[moment] = landed.GetValueOrDefault(moment) + 1;
            foreach (var temporary in Temporaries())
            {
                File.Delete(temporary);
            }
        }
        output.WriteLine($"A whole run took {runTime.TotalSeconds:0.00} s; the {Kills} kills landed {Tally(landed)}, and left the lists (working directory/shipped) {Tally(states)}.");
        Assert.True(landed.GetValueOrDefault("while writing") >= Kills / 4, $"Too few kills landed while the lists were written: {Tally(landed)}.");
        Assert.True(landed.GetValueOrDefault("after the run") <= Kills / 4, $"Too many runs ended before their kill: {Tally(landed)}.");
    }

    private IEnumerable<string> Temporaries() =>
        Directory.EnumerateFiles(folder.Work, "*.tmp").Concat(Directory.EnumerateFiles(folder.Resources, "*.tmp"));

    private static string Tally(Dictionary<string, int> counts) => string.Join(", ", counts.Select(c => $"{c.Key} ×{c.Value}"));

    private static void ResetOutputs(params string[] paths)
    {
        foreach (var path in paths)
        {
            File.WriteAllText(path, Old);
        }
    }

    private Process StartTool()
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = folder.Work,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A killed process leaves no diagnostics pipes behind.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Mosslark.Tools.dll"), "GetWordFive", "--input", "../in.json", "--root", folder.Resources })
        {
            info.ArgumentList.Add(arg);
        }
        var process = Process.Start(info) ?? throw new InvalidOperationException("The tool could not be started.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
