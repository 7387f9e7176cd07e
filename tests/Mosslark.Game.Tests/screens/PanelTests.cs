/*
 * Drives the settings, history, rate and tutorial panels through a booted harness and checks how
 * they close, which keys they hold back from the board and whether their texts can be read. Each
 * test boots its own game from a store that marks the tutorial as seen, then activates a panel
 * directly, in most cases over a classic game. The contrast test collects the active texts under a
 * node and compares each with the nearest opaque image on its parent chain. Shell looks up the
 * running runtime, so a harness must be booted before it is read.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

public class PanelTests
{
    public static TheoryData<string, string> ClosingControls => new()
    {
        { "Setting", "BtCloseSetting" },
        { "History", "BtCloseHistory" },
        { "Rate", "BtCloseRate" },
        { "Tutorial", "BtCloseTutorial" },
        { "Tutorial", "BtTutorialDone" },
    };

    /// <summary>
    /// Names without a case of their own fall to the tutorial panel, so a new panel needs a case
    /// here before it is added to the theory data.
    /// </summary>
    private static Node Open(GameHarness game, string panel)
    {
        var shell = Shell;
        return ShowOverClassic(game, panel switch
        {
            "Setting" => shell.objSetting!,
            "History" => shell.objHistory!,
            "Rate" => shell.objRate!,
            _ => shell.objTutorial!,
        });
    }

    [Theory]
    [MemberData(nameof(ClosingControls))]
    public void EachPanelClosesItself(string panel, string control)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        var byButton = Open(game, panel);
        game.PressIn(byButton, control);
        Assert.False(byButton.ActiveInHierarchy);

        // The classic game is already up, so activating the same node is enough to test Escape on
        // a fresh showing.
        byButton.SetActive(true);
        game.Step();
        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.False(byButton.ActiveInHierarchy);
    }

    // No panel takes text: a letter typed over one closes it and is typed on the board; Backspace
    // and Enter never reach the board beneath.
    [Theory]
    [InlineData("Setting")]
    [InlineData("History")]
    [InlineData("Rate")]
    [InlineData("Tutorial")]
    public void ALetterTypedOverAPanelClosesItAndIsTyped(string name)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        var panel = Open(game, name);
        var row = game.Find<WordDailyController>().listElementWord[0];

        // Backspace must leave the panel open. Then Q closes it and is typed as well, so the row
        // reads QU and not just U.
        game.Key(KeyInput.Of(KeyCode.Backspace));
        Assert.True(panel.ActiveInHierarchy);
        game.Type("qu");

        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal("QU", row.Shown());
        Open(game, name);
        // With QU on the row beneath, a Backspace that got through would leave Q.
        game.Key(KeyInput.Of(KeyCode.Backspace));
        Assert.Equal("QU", row.Shown());
    }

    [Fact]
    public void EnterConfirmsTheRatePrompt()
    {
        // The prefix is needed: without a store page, confirming five stars opens no address and
        // leaves the panel up with its thanks.
        using var game = new GameHarness(TutorialSeen(), storePagePrefix: "https://apps.example.test/item/").Boot();
        var panel = Open(game, "Rate");
        game.PressIn(panel, "BtStar5");

        game.Key(KeyInput.Of(KeyCode.Enter));

        Assert.Single(game.UrlOpener.Opened);
        Assert.False(panel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryTextReadsAgainstWhatItStandsOn(bool dark)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        if (!dark)
        {
            game.Press("BtLobbySetting");
            game.PressIn(game.Node("Setting"), "ToggleDarkMode");
            game.Press("BtCloseSetting");
        }
        var lobby = game.Node("Lobby");
        AssertReadable(lobby);
        foreach (var panel in new[] { game.Node("Setting"), game.Node("History") })
        {
            ShowAndRead(game, panel);
        }

        Play(game, TypeGame.CLASSIC);
        var shell = Shell;
        foreach (var panel in new[] { shell.objSetting!, shell.objHistory!, shell.objRate!, shell.objTutorial! })
        {
            ShowAndRead(game, panel);
        }
    }

    /// <summary>
    /// The panel must be active while it is read, because only active texts are collected; it is
    /// hidden again so that the panels do not pile up.
    /// </summary>
    private static void ShowAndRead(GameHarness game, Node panel)
    {
        panel.SetActive(true);
        game.Step();
        AssertReadable(panel);
        panel.SetActive(false);
        game.Step();
    }

    private static void AssertReadable(Node scope)
    {
        var texts = new List<Text>();
        scope.CollectComponents(texts, activeOnly: true);
        // Texts made of signs alone, such as an arrow or a cross, are left out of the contrast
        // check.
        foreach (var text in texts.Where(t => t.isActiveAndEnabled && t.text.Any(char.IsLetterOrDigit)))
        {
            var background = Behind(text.gameObject);
            var ratio = Color.ContrastRatio(text.color, background);
            Assert.True(ratio >= 4.5, $"'{text.text}' on {text.gameObject.name} has a contrast of {ratio:0.00}");
        }
    }

    // The nearest opaque surface at or above the text's node.
    private static Color Behind(Node node)
    {
        // The search starts at the text's own node and passes over translucent images without
        // blending them; siblings drawn behind the text are not looked at.
        for (var at = node; at != null; at = at.Parent)
        {
            if (at.GetComponent<Image>() is { } image && image.color.a >= 1f)
            {
                return image.color;
            }
        }
        throw new InvalidOperationException($"Nothing opaque stands behind {node.name}.");
    }
}
