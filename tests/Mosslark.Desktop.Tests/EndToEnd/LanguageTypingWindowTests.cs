using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Windowing;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>A language's letters typed on the physical keyboard, dead keys and all, in the game's own window.</summary>
[Collection(WindowCollection.Name)]
public sealed class LanguageTypingWindowTests
{
    [WindowFact]
    public void DeadKeysComposeTheirLettersEvenWhenTheSessionsInputMethodIsNotRunning()
    {
        var before = Environment.GetEnvironmentVariable(InputMethodFallback.Variable) ?? "";
        // The test's X server runs no input method: a session set up for ibus without it.
        NativeEnvironment.Set(InputMethodFallback.Variable, "@im=ibus");
        try
        {
            using var window = GameWindow.Open("dead-keys", prepare: store =>
            {
                GameWindow.SeenTutorial(store);
                store.SetString("Language", "es");
            });
            var at = Raylib_cs.Raylib.GetWindowPosition() + window.Host.WindowPointOf(window.Node("Lobby"));
            FakeX11Input.PointAt((int)at.X, (int)at.Y);
            window.Settle(0.1);
            window.Click("BtClassic");
            var cells = Board.Controller.listElementWord[0].listElementFullText;
            string Shown() => string.Concat(cells.Select(cell => cell.txtLetter!.text));

            // ~ then n is Ñ, a letter of its own; ´ then a folds to A; ß is written SS; ¨ then u folds to U.
            string[] keys = ["dead_tilde", "n", "dead_acute", "a", "ssharp", "dead_diaeresis", "u"];
            var pressing = Task.Run(() => FakeX11Input.Keys(keys, TimeSpan.FromMilliseconds(60)));
            Assert.True(window.Host.RunUntil(() => pressing.IsCompleted && Shown().Length == cells.Count, 10), $"The row shows {Shown()}.");
            pressing.GetAwaiter().GetResult();

            window.Shot("typed-with-dead-keys");
            Assert.Equal("ÑASSU", Shown());
        }
        finally
        {
            NativeEnvironment.Set(InputMethodFallback.Variable, before);
        }
    }
}
