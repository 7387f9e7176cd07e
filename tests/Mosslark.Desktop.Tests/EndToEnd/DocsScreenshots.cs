using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Game.Core;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>
/// Makes the screenshots the README shows, in the default window and a wide one:
/// <c>MOSSLARK_UPDATE_DOCS=1 xvfb-run -a dotnet test tests/Mosslark.Desktop.Tests --filter DocsScreenshots</c>.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DocsScreenshots
{
    private static readonly string[] OtherLanguages = ["de", "es", "fr"];

    // Guesses that show what a language's board has of its own: umlauts, Ñ (French accents fold away).
    private static readonly Dictionary<string, string[]> OwnLetters = new()
    {
        ["de"] = ["küche", "grüne"],
        ["es"] = ["baños", "señal"],
        ["fr"] = ["hiver", "verre"],
    };

    [DocsFact]
    public void Regenerate()
    {
        var folder = Path.Combine(RepositoryRoot(), "docs", "screenshots");
        Directory.CreateDirectory(folder);
        void Save(Screenshot shot, string name) => shot.SavePng(Path.Combine(folder, name + ".png"));

        foreach (var palette in new[] { Palette.DarkTheme, Palette.LightTheme })
        {
            using var window = GameWindow.Open("docs-" + palette.Name, prepare: palette.Store);
            if (palette.Dark)
            {
                Save(window.Shot("lobby"), "lobby");
            }
            window.Click("BtClassic");
            window.Guess(Board.WrongWord());
            window.Guess(Board.WrongWord(1));
            // The keyboard's keys turn over one after another; a picture for the README waits for the last.
            window.Settle(2);
            var board = window.Shot("classic");
            window.ShowsScoredRow(board, 1, Board.WrongWord(1));
            Save(board, "classic-" + palette.Name);
            if (!palette.Dark)
            {
                continue;
            }

            window.Guess(Board.Controller.wordTarget);
            window.WaitFor(() => window.IsShown("EndGame"), 3);
            window.Settle(3);
            Save(window.Shot("win"), "win");
            window.Key(KeyCode.Enter, settle: 2);
            window.Click("GameBtHistory");
            Save(window.Shot("statistics"), "statistics");
            window.Key(KeyCode.Escape);
            window.Key(KeyCode.Escape);

            window.Click("BtSpeedMode");
            window.Click("BtSpeedWord4");
            window.Solve();
            window.Type(Speed.Game.wordTarget[..2]);
            window.Settle(4);
            var speed = window.Shot("speed");
            Speed.ShowsSlots(window, speed, 4, placed: 2);
            Save(speed, "speed");
        }
        // The wide layout, in a window as large as a full-HD screen.
        using (var wide = GameWindow.Open("docs-wide", 1920, 1080, prepare: Palette.DarkTheme.Store))
        {
            Save(wide.Shot("lobby"), "lobby-wide");
            wide.Click("BtClassic");
            wide.Guess(Board.WrongWord());
            wide.Guess(Board.WrongWord(1));
            wide.Type(Board.Controller.wordTarget[..2]);
            wide.Settle(2);
            var board = wide.Shot("classic");
            wide.ShowsScoredRow(board, 1, Board.WrongWord(1));
            Save(board, "classic-wide");
        }
        // What the word means, on a won and on a lost board.
        using (var meaning = GameWindow.Open("docs-meaning", prepare: Palette.DarkTheme.Store))
        {
            meaning.Click("BtClassic");
            meaning.Guess(Board.WrongWord());
            meaning.Guess(Board.Controller.wordTarget);
            meaning.WaitFor(() => meaning.IsShown("EndGame"), 3);
            meaning.Settle(3);
            Save(meaning.Shot("meaning-win"), "meaning-win");
            meaning.Key(KeyCode.Enter, settle: 2);
            for (var row = 0; row < 6; row++)
            {
                meaning.Guess(Board.WrongWord(row));
            }
            meaning.WaitFor(() => meaning.IsShown("EndGame"), 3);
            meaning.Settle(3);
            Save(meaning.Shot("meaning-loss"), "meaning-loss");
        }
        // The lobby and a board of every other language, in the default window and a wide one small
        // enough that the README shows them side by side at a readable size.
        List<string> languageShots = [];
        foreach (var language in OtherLanguages)
        {
            foreach (var (shape, width, height) in new[] { ("", 450, 900), ("-wide", 1100, 650) })
            {
                using var window = GameWindow.Open($"docs-{language}{shape}", width, height, prepare: store =>
                {
                    Palette.DarkTheme.Store(store);
                    store.SetString("Language", language);
                });
                Save(window.Shot("lobby"), $"lobby-{language}{shape}");
                window.Click("BtClassic");
                var guesses = OwnLetters[language].Append(Board.WrongWord()).Append(Board.WrongWord(1))
                    .Where(w => w != Board.Controller.wordTarget).Distinct().Take(2).ToArray();
                window.Guess(guesses[0]);
                window.Guess(guesses[1]);
                window.Settle(2);
                var board = window.Shot("classic");
                window.ShowsScoredRow(board, 1, guesses[1]);
                Save(board, $"classic-{language}{shape}");
                languageShots.AddRange([$"lobby-{language}{shape}", $"classic-{language}{shape}"]);
            }
        }
        Assert.All((string[])["lobby", "classic-dark", "classic-light", "win", "statistics", "speed", "lobby-wide", "classic-wide", "meaning-win", "meaning-loss", .. languageShots],
            name => Assert.True(File.Exists(Path.Combine(folder, name + ".png")), name));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder the tests run from, not the current directory; the parent of a
        // root folder is null, which ends the search.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Mosslark.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
