using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Screens;
using Mosslark.Game.Screens.Ui;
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

    private static Node Build(GameHarness game, string panel)
    {
        Func<Node, ThemeTargets, Node> build = panel switch
        {
            "Setting" => PanelBuilders.Settings,
            "History" => PanelBuilders.Statistics,
            "Rate" => PanelBuilders.Rate,
            _ => PanelBuilders.HowToPlay,
        };
        return ShowOnGameScreen(game, build);
    }

    [Theory]
    [MemberData(nameof(ClosingControls))]
    public void EachPanelClosesItself(string panel, string control)
    {
        using var game = new GameHarness().Boot();
        var byButton = Build(game, panel);
        game.PressIn(byButton, control);
        Assert.False(byButton.ActiveInHierarchy);

        byButton.SetActive(true);
        game.Step();
        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.False(byButton.ActiveInHierarchy);
    }

    [Fact]
    public void AnOpenPanelKeepsTypingFromTheScreenBeneath()
    {
        using var game = new GameHarness().Boot();
        Build(game, "Setting");

        Assert.True(game.Runtime.Key(KeyInput.ForLetter('q')));
        Assert.True(game.Runtime.Key(KeyInput.Of(KeyCode.Backspace)));
        Assert.False(game.Runtime.Key(KeyInput.Of(KeyCode.Tab)));
    }

    [Fact]
    public void EnterConfirmsTheRatePrompt()
    {
        Environment.SetEnvironmentVariable(StorePage.PrefixVariable, null);
        using var game = new GameHarness().Boot();
        var panel = Build(game, "Rate");

        game.Key(KeyInput.Of(KeyCode.Enter));

        Assert.Single(game.UrlOpener.Opened);
        Assert.False(panel.ActiveInHierarchy);
    }

    [Fact]
    public void EveryTextReadsAgainstWhatItStandsOn()
    {
        using var game = new GameHarness().Boot();
        var lobby = game.Node("Lobby");
        var panels = new List<Node> { game.Node("Setting"), game.Node("History") };
        panels.Add(PanelBuilders.Rate(game.Node("Main"), new ThemeTargets()));
        panels.Add(PanelBuilders.HowToPlay(game.Node("Main"), new ThemeTargets()));

        AssertReadable(lobby);
        foreach (var panel in panels)
        {
            panel.SetActive(true);
            game.Step();
            AssertReadable(panel);
            panel.SetActive(false);
        }
    }

    private static void AssertReadable(Node scope)
    {
        var texts = new List<Text>();
        scope.CollectComponents(texts, activeOnly: true);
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
