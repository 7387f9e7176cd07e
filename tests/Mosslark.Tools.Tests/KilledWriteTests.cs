using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Mosslark.Tools.Tests;

/// <summary>The conversion tool as a process, killed with SIGKILL at moments spread over a run that writes two large lists.</summary>
public sealed class KilledWriteTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 10;
    private const string Old = "[\"old\"]";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_kill_at_any_moment_leaves_each_list_old_or_whole()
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
        for (var kill = 0; kill < Kills; kill++)
        {
            ResetOutputs(work, shipped);
            using var tool = StartTool();
            Thread.Sleep(runTime * (0.5 + (0.6 * kill / Kills)));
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
        }
        output.WriteLine($"A whole run took {runTime.TotalSeconds:0.00} s; after {Kills} kills the lists were (working directory/shipped): {string.Join(", ", states.Select(s => $"{s.Key} ×{s.Value}"))}.");
    }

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
