using Mosslark.Desktop.Fonts;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Ui;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>The longest definition the game ships, on the classic and the daily end panel, in a portrait and in wide windows.</summary>
[Collection(WindowCollection.Name)]
public sealed class MeaningWindowTests
{
    /// <summary>The word whose senses take the most room, and its meaning.</summary>
    private static WordMeaning Longest()
    {
        var text = TextResource.Embedded(typeof(WordMeanings).Assembly, "words/Meanings.tsv").text!;
        var word = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t'))
            .MaxBy(f => (string.Join("; ", f[4..]).Length, f[0].Length))![0];
        return WordMeanings.English.Find(word)!;
    }

    [WindowFact]
    public void TheLongestDefinitionFitsBothEndPanelsAtItsOwnSizeInPortraitAndWideWindows()
    {
        var meaning = Longest();
        foreach (var (width, height) in new[] { (450, 900), (900, 600), (1500, 600) })
        {
            using var window = GameWindow.Open($"meaning-{width}x{height}", width, height, prepare: GameWindow.SeenTutorial);
            window.Click("BtClassic");
            var shell = window.Runtime.FindComponent<UIWordDailyController>()!;
            foreach (var (panel, show) in new (string, Action)[]
            {
                ("EndGame", () => shell.SetEndGame(false, meaning.Word)),
                ("EndGameDaily", () => shell.ShowEndGameDaily(true, meaning.Word)),
            })
            {
                shell.ClearEndOfGame();
                show();
                window.Settle(1.5);
                var where = $"{panel} at {width}×{height}";
                var shot = window.Shot(panel + "-longest");

                var card = window.BoxOf(panel, "Card");
                // A card as tall as the window may lie a rounding error beyond its edge.
                const float edge = 0.5f;
                Assert.True(card.Y >= -edge && card.Y + card.Height <= height + edge && card.X >= -edge && card.X + card.Width <= width + edge, $"{where}: the card {card} leaves the window");
                var view = panel + "Meaning";
                Assert.Equal(meaning.Text, window.Node(view + "Senses").GetComponent<Text>()!.text);
                var senses = window.BoxOf(view + "Senses");
                Assert.True(window.BoxOf("TxtWordTarget" + (panel == "EndGame" ? "" : "Daily")).Y + 1 < senses.Y, $"{where}: the senses overlap the word");
                // Under the senses in portrait, beside them in a wide window.
                var summary = window.BoxOf(panel + "Summary");
                Assert.True(senses.Y + senses.Height <= summary.Y + 1 || senses.X + senses.Width <= summary.X + 1, $"{where}: the senses overlap the summary");
                Pixels.HasText(shot, senses, ThemePalette.Texts[1], $"{where}: the senses");

                // Laid out with the game's font as the window draws it: no smaller than their size, in the lines they have.
                AssertFits(window, view + "Heading", meaning.Heading, WordMeaningView.HeadingSize, wrap: false, 1, where);
                AssertFits(window, view + "Senses", meaning.Text, WordMeaningView.SensesSize, wrap: true, 3, where);
            }
        }
    }

    private static void AssertFits(GameWindow window, string node, string text, float size, bool wrap, int lines, string where)
    {
        var box = Layout.Of(window.Node(node));
        using var fonts = new FontLibrary(GameFont.Own);
        var atlas = fonts.For(size * window.BoxOf(node).Height / box.Height * window.Host.PixelScale);
        var block = TextLayout.Fit(text, size, box.Width, box.Height, wrap, shrinkToFit: true, atlas.Advance);
        Assert.True(block.FontSize == size && block.Lines.Count <= lines, $"{where}: '{text}' is drawn at {block.FontSize} in {block.Lines.Count} lines: {string.Join(" / ", block.Lines)}");
    }
}
