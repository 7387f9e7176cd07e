/*
 * Plays through the real game at three window sizes and saves a screenshot at each stage. Look
 * opens one host and repeats the same tour for each palette: settings, lobby, a classic game with
 * one wrong guess and then a win, and the speed screens. Press clicks a node found by name, while
 * Wait and Settle advance game time so that motion has played before the next step. Each round
 * must end back in the lobby, because the next one starts from its buttons. Assertions check that
 * key screens appear and that the focus ring is drawn; the rest is left to the eye.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;

namespace Mosslark.Desktop.Tests.Window;

/// <summary>The screens a player meets, drawn at a portrait, a small and a wide landscape window, for a person to look over.</summary>
[Collection(WindowCollection.Name)]
public sealed class LookTests
{
    /// <summary>A player who has seen the tutorial and rated the game, so neither panel comes up between the screens looked at.</summary>
    private static DesktopHost Open(int width, int height)
    {
        var folder = TestHost.TempFolder();
        // The store is written and saved before the host is created on the same folder, so the
        // game finds the values when it starts.
        var preferences = new FilePreferenceStore(Path.Combine(folder, "preferences.json"));
        preferences.SetInt("ShowTut", 1);
        preferences.SetInt("keyRateApp", 1);
        preferences.Save();
        return new(
            new DesktopHostOptions { DataFolder = folder, WindowWidth = width, WindowHeight = height, Seed = 1, Audio = false, UnfocusedPauseSeconds = null, ReduceMotion = false },
            Program.RealServices,
            Program.InstallGame);
    }

    /// <summary>
    /// The pattern fails both for a node that is missing and for one that is there but hidden.
    /// </summary>
    private static void AssertShown(DesktopHost host, string name, string when) =>
        Assert.True(host.Runtime.root.FindDescendant(name) is { ActiveInHierarchy: true }, $"{name} is not shown {when}");

    /// <summary>
    /// Looks under the scope if one is given, otherwise from the root. An unknown name throws, so a
    /// renamed node stops the tour at that step.
    /// </summary>
    private static void Press(DesktopHost host, string name, Node? scope = null)
    {
        var node = (scope ?? host.Runtime.root).FindDescendant(name) ?? throw new InvalidOperationException(name);
        host.InjectClick(host.WindowPointOf(node));
        host.RunFrames(2);
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass in a few frames, so motion plays out to where the player would see it.</summary>
    private static void Wait(DesktopHost host, double seconds)
    {
        const double step = 0.1;
        // The small margin absorbs rounding. Ten steps of 0.1 add up to slightly less than 1.0,
        // which would otherwise cause an eleventh frame of almost no length. A wait of 0.25 runs
        // frames of 0.1, 0.1 and about 0.05.
        for (var passed = 0.0; passed < seconds - 1e-9; passed += step)
        {
            host.RunFrame(Math.Min(step, seconds - passed));
        }
    }

    private static void Settle(DesktopHost host) => Wait(host, 1.2);

    [WindowFact]
    public void TheScreensInThePortraitWindow() => Look(450, 900);

    [WindowFact]
    public void TheScreensInASmallWindow() => Look(400, 700);

    [WindowFact]
    public void TheScreensLetterboxedInAWideWindow() => Look(1600, 1000);

    private static void Look(int width, int height)
    {
        using var host = Open(width, height);
        host.RunUntil(() => host.Runtime.root.FindDescendant("BtClassic") is { ActiveInHierarchy: true }, 10);
        var size = $"{width}x{height}";
        // The game starts dark; the settings switch it to light, then add the colour-blind palette.
        var palettes = new[] { "dark", "light", "blind" };
        // The order matters: the host and its settings carry over between rounds, so the last
        // palette is added on top of light.
        foreach (var palette in palettes)
        {
            if (palette != "dark")
            {
                var lobbySetting = host.Runtime.root.FindDescendant("BtLobbySetting")!;
                Press(host, "BtLobbySetting");
                // The button's grandparent is searched first, so a panel of the same name
                // elsewhere is used only when none is found there.
                var panel = lobbySetting.Parent!.Parent!.FindDescendant("Setting") ?? host.Runtime.root.FindDescendant("Setting")!;
                Press(host, palette == "light" ? "ToggleDarkMode" : "ToggleColorBlink", panel);
                Settle(host);
                host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-settings"));
                Press(host, "BtCloseSetting", panel);
            }
            Settle(host);
            host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-lobby"));

            Press(host, "BtClassic");
            Settle(host);
            var board = host.Runtime.FindComponent<WordDailyController>()!;
            // A word from the game's own list that is not the answer, so the guess does not win.
            var miss = board.data.First(w => w != board.wordTarget);
            foreach (var c in miss)
            {
                host.InjectKey(KeyInput.ForLetter(c));
                Wait(host, 0.05);
            }
            host.InjectKey(KeyInput.Of(KeyCode.Enter));
            // Short enough to catch the tiles while they turn; the Settle after the screenshot
            // lets them finish before Tab is pressed.
            Wait(host, 0.3);
            host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-classic-turning"));
            Settle(host);
            host.InjectKey(KeyInput.Of(KeyCode.Tab));
            host.RunFrames(2);
            var shot = host.Screenshot();
            shot.SavePng(TestHost.ShotPath($"look-{size}-{palette}-classic-focus"));
            // Counts pixels close to the ring's outer colour over the whole window, since the test
            // does not fix which control has the focus.
            Assert.True(shot.Count(0, 0, width, height, p => p.DistanceTo(Pixel.From(FocusRing.Outer)) <= 12) > 20, "no focus ring drawn after Tab");

            foreach (var c in board.wordTarget)
            {
                host.InjectKey(KeyInput.ForLetter(c));
                Wait(host, 0.05);
            }
            host.InjectKey(KeyInput.Of(KeyCode.Enter));
            // Stops partway through the winning motion for one picture; the further second brings
            // up the end panel that is checked next.
            Wait(host, 0.25);
            host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-classic-won-midway"));
            Wait(host, 1.0);
            AssertShown(host, "EndGame", $"after the win ({size}, {palette})");
            host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-classic-end"));
            Press(host, "GameBtShare");
            host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-classic-shared"));
            // Starts a fresh game before going back, so the finished one is not left open for the
            // next palette's round.
            Press(host, "GameBtNewGame");
            Settle(host);
            Press(host, "GameBtBack");
            Settle(host);

            Press(host, "BtSpeedMode");
            Settle(host);
            AssertShown(host, "SpeedLobby", $"after the speed button ({size}, {palette})");
            host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-speed-lobby"));
            Press(host, "BtSpeedWord4");
            Settle(host);
            AssertShown(host, "SpeedGame", $"after choosing four letters ({size}, {palette})");
            host.Screenshot().SavePng(TestHost.ShotPath($"look-{size}-{palette}-speed-game"));
            // Two steps lead back, from the game to the speed lobby and from there to the main
            // lobby, where the next round begins.
            Press(host, "BtSpeedBack");
            Settle(host);
            Press(host, "BtSpeedClose");
            Settle(host);
        }
    }
}
