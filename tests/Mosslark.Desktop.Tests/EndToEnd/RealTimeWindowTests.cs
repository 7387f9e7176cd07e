/*
 * Lets the real window run by the clock, with nothing pressed, and then checks that idle time
 * neither counts against the player nor stops what should go on being drawn. Time passes through
 * RunUntil with a condition that never holds, which runs the loop for the whole number of seconds
 * given. Input is injected into the host between such runs, and a screenshot after them is
 * compared with the game's state.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Game.Core;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>The game left alone for a while in the real window, then played: idle time is nobody's.</summary>
[Collection(WindowCollection.Name)]
public sealed class RealTimeWindowTests
{
    [WindowFact]
    public void AWordStartedAfterTenIdleSecondsOnTheSpeedLobbyHasANearlyEmptyRingASecondLater()
    {
        using var window = GameWindow.Open("idle-speed");
        window.Click("BtSpeedMode");
        window.Host.RunUntil(() => false, 10);

        window.Host.InjectClick(window.Host.WindowPointOf(window.Node("BtSpeedWord4")));
        window.Host.RunUntil(() => false, 1);
        var shot = window.Shot("ring-after-a-second");

        // Only the second since the click may count; with the ten idle seconds added the value
        // would be near 11.
        Assert.InRange(Speed.Game.timeCountCurrent, 0.9f, 1.2f);
        // A full ring covers about a fifth of its box; a twentieth of it, about one hundredth.
        var ring = Pixels.Saturated(shot, window.BoxOf("SpeedRing4"));
        // The limit of 0.03 is about 15% of a full ring, or 3 s of the 20; eleven seconds would
        // cover about 0.11 of the box and fail.
        Assert.True(ring < 0.03, $"the ring covers {ring:P1} of its box a second into a 20 s word");
    }

    [WindowFact]
    public void AWordRefusedThreeSecondsAfterItWasTypedIsToldOnScreen()
    {
        using var window = GameWindow.Open("idle-notice", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        foreach (var letter in "qwert")
        {
            // Each letter gets a frame of its own, so the word is complete before the idle seconds
            // begin.
            window.Host.InjectKey(KeyInput.ForLetter(letter));
            window.Host.RunFrame();
        }
        window.Host.RunUntil(() => false, 3);

        window.Host.InjectKey(KeyInput.Of(KeyCode.Enter));
        window.Host.RunUntil(() => false, 0.3);
        var shot = window.Shot("notice");

        Assert.Equal("Word not in dictionary", window.Node("TxtNotice").GetComponent<Engine.Ui.Text>()!.text);
        Pixels.HasText(shot, window.BoxOf("TxtNotice"), ThemePalette.Texts[1], "the refusal notice");
    }

    [WindowFact]
    public void TheLobbyCountdownGoesOnBeingDrawnEachSecondWhileAnotherWindowHasTheFocus()
    {
        using var window = GameWindow.Open("unfocused-countdown", prepare: GameWindow.SeenTutorial, unfocusedPauseSeconds: 1);
        window.Click("BtDailyChallenge");
        // Guessing the target wins the daily game at once, which brings up the button that leads
        // to the countdown.
        window.Guess(Board.Controller.wordTarget);
        window.WaitFor(() => window.IsShown("GameBtNewGameDaily"), 3);
        window.Click(window.Node("GameBtNewGameDaily"), settle: 1);
        Assert.True(window.IsShown("TxtTimeCount"));
        Assert.True(Raylib_cs.Raylib.IsWindowFocused(), "The game's window should have the focus before another window takes it.");

        Screenshot before, after;
        long drawn;
        using (OtherX11Window.TakeFocus())
        {
            // Frames are counted only once the game is paused, so those drawn at full pace before
            // that stay out of the total.
            Assert.True(window.Host.RunUntil(() => window.Runtime.IsPaused, 3), "The game should count as away a second after it lost the focus.");
            var presented = window.Host.FramesPresented;
            window.Host.RunUntil(() => false, 2.5);
            // Taken before the screenshot, so the difference covers the 2.5 s run alone.
            drawn = window.Host.FramesPresented - presented;
            before = window.Shot("away");
            // Longer than one second, so the countdown must have moved on at least once between
            // the two pictures.
            window.Host.RunUntil(() => false, 1.2);
            after = window.Shot("away-a-second-later");
            Assert.True(window.Runtime.IsPaused);
        }

        var changed = Pixels.Changed(before, after, window.BoxOf("TxtTimeCount"));
        Assert.True(changed > 20, $"The countdown's pixels stood still while the game was away ({changed} changed).");
        // Each second is drawn as it comes, and nothing else.
        Assert.InRange(drawn, 2, 4);
        // The other window is gone by now, as its using block has ended, and the pause has to lift
        // without any input.
        Assert.True(window.Host.RunUntil(() => !window.Runtime.IsPaused, 2), "The game should be back once its window has the focus again.");
    }
}
