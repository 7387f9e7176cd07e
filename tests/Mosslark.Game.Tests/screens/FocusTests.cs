/*
 * Drives the focus ring with the keyboard on a booted game and checks where it lands and what
 * Enter and Space do there. Tests send a key, then read the ring's control by name through the
 * Focused extension of PadWalk. TabTo puts the ring on a starting control, and ReachedByArrows
 * builds on it to explore the arrow links of a whole screen. Tests that depend on the window's
 * shape set the canvas before they look at the focus.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

/// <summary>Where the keyboard's focus may go on the game's own screens.</summary>
public sealed class FocusTests
{
    [Fact]
    public void TabCyclesInsideTheOpenPanelAndNeverReachesTheBannerOrTheScreenBehind()
    {
        using var game = new GameHarness(TutorialSeen(), services: new GameServices { adSdk = new SimulatedMediationSdk() }).Boot();
        game.Advance(2.5);
        Assert.True(game.IsShown("AdBanner"));
        // Proves that the banner can take focus while no panel is open, so its absence from the
        // Tab round below is the panel's doing.
        Assert.Contains(game.Runtime.focus.Reachable(), c => c.gameObject.name == "AdBanner");

        game.Press("BtLobbySetting");
        // Read after the panel opened, so the count is that of the controls reachable now. The
        // minimum of four keeps the round below from passing on a nearly empty list.
        var reachable = game.Runtime.focus.Reachable();
        Assert.True(reachable.Count >= 4, $"{reachable.Count} controls in the settings panel");
        var seen = new List<string?>();
        // Two full rounds and one more key: with four controls, nine Tabs.
        for (var i = 0; i < (2 * reachable.Count) + 1; i++)
        {
            game.Key(KeyInput.Of(KeyCode.Tab));
            seen.Add(game.Focused());
        }

        Assert.All(seen, name => Assert.True(game.IsWithin(name, "Setting"), $"Tab reached {name}, outside the settings panel."));
        // As many different names as reachable controls means that none is skipped; the next check
        // shows that the round starts over after exactly that many Tabs.
        Assert.Equal(reachable.Count, seen.Distinct().Count());
        Assert.Equal(seen[0], seen[reachable.Count]);
    }

    /// <summary>From the daily card an arrow reaches the control that lies that way, or none: never one far off to the side.</summary>
    [Theory]
    [InlineData(KeyCode.Right, null)]
    [InlineData(KeyCode.Left, null)]
    [InlineData(KeyCode.Down, "BtSpeedMode")]
    [InlineData(KeyCode.Up, "BtClassic")]
    public void AnArrowFromTheDailyCardGoesOnlyWhereItPoints(KeyCode arrow, string? expected)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        for (var i = 0; i < 10 && game.Focused() != "BtDailyChallenge"; i++)
        {
            game.Key(KeyInput.Of(KeyCode.Tab));
        }
        var from = Layout.Of(game.Node("BtDailyChallenge"));

        game.Key(KeyInput.Of(arrow));

        // A null expectation means no fixed answer: the ring may stay on the card or go to a
        // control that really lies that way. The rows for Up and Down name their control and
        // return early, so only Left and Right reach the geometry below.
        var reached = game.Focused()!;
        if (expected != null)
        {
            Assert.Equal(expected, reached);
            return;
        }
        Assert.DoesNotContain(reached, new[] { "BtLobbySetting", "BtLobbyHistory" });
        var to = Layout.Of(game.Node(reached));
        // "ahead" is the distance along the arrow, with the sign turned for Left, and "aside" the
        // distance across it. A control 200 ahead and 50 aside passes; one 50 ahead and 200 aside
        // fails.
        var (ahead, aside) = arrow == KeyCode.Right ? (to.CenterX - from.CenterX, to.CenterY - from.CenterY) : (from.CenterX - to.CenterX, to.CenterY - from.CenterY);
        Assert.True(reached == "BtDailyChallenge" || ahead >= MathF.Abs(aside), $"{arrow} went to {reached}, which does not lie that way.");
    }

    /// <summary>Tabs until <paramref name="name"/> has the ring; fails when it never does.</summary>
    private static void TabTo(GameHarness game, string name)
    {
        // The focus is tested before each key, so a ring already on the control stays there and no
        // Tab is sent.
        for (var i = 0; i < 40 && game.Focused() != name; i++)
        {
            game.Key(KeyInput.Of(KeyCode.Tab));
        }
        Assert.Equal(name, game.Focused());
    }

    // However the ring came to rest on a control of the board, Enter with letters typed submits
    // them there and never leaves the board; Space still presses the control.
    [Theory]
    [InlineData("board opened from the lobby by keyboard")]
    [InlineData("settings opened by click and closed by Escape")]
    [InlineData("ring moved to the back button")]
    public void EnterWithLettersTypedSubmitsWhateverHasTheRing(string how)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        if (how == "board opened from the lobby by keyboard")
        {
            TabTo(game, "BtClassic");
            game.Key(KeyInput.Of(KeyCode.Enter));
            Assert.True(game.IsShown("GameBtSubmit"));
        }
        else
        {
            game.Press("BtClassic");
        }
        // Two letters are too few for a word, so a submit answers with the length notice. That
        // notice is the evidence below that Enter submitted and did not press the focused control.
        game.Type("ab");
        if (how == "settings opened by click and closed by Escape")
        {
            game.Press("GameBtSetting");
            game.Key(KeyInput.Of(KeyCode.Escape));
            game.Key(KeyInput.Of(KeyCode.Tab));
            // The click left its mark: after Escape, one Tab lands on the button that opened the
            // panel.
            Assert.Equal("GameBtSetting", game.Focused());
        }
        else if (how == "ring moved to the back button")
        {
            TabTo(game, "GameBtBack");
        }
        else
        {
            game.Key(KeyInput.Of(KeyCode.Tab));
            // Which control gets the ring does not matter in this case, only that one has it.
            Assert.NotNull(game.Focused());
        }

        game.Key(KeyInput.Of(KeyCode.Enter));

        Assert.True(game.IsShown("GameBtSubmit"), "Enter left the board.");
        Assert.Equal("Word not correct length", game.TextOf("TxtNotice"));
        // The refused submit must leave the typed letters in the row.
        Assert.Equal("AB", string.Concat(game.Find<WordDailyController>().elementWordCurrent!.listElementFullText.Select(c => c.txtLetter!.text)));
    }

    [Fact]
    public void APanelOpenedByClickGivesTheRingBackToItsButtonAndSpacePressesIt()
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        game.Press("BtClassic");
        game.Press("GameBtHowToPlay");
        TabTo(game, "BtCloseTutorial");
        // No letters are typed here, so Enter presses the focused control, unlike on a board with
        // letters waiting.
        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.False(game.IsShown("BtCloseTutorial"));
        Assert.Equal("GameBtHowToPlay", game.Focused());

        game.Key(KeyInput.Of(KeyCode.Space));
        Assert.True(game.IsShown("BtCloseTutorial"));
    }

    /// <summary>Every control an arrow can reach from <paramref name="start"/>, following arrows from each control reached.</summary>
    private static HashSet<string> ReachedByArrows(GameHarness game, string start)
    {
        // A breadth-first search over control names. Add returns false for a name already known,
        // so each control is queued once and the loop ends even though arrows lead back and forth.
        var reached = new HashSet<string> { start };
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var arrow in new[] { KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right })
            {
                // The previous arrow may have moved the ring, so every arrow starts again from the
                // control under test. This also means that each control found must be reachable by
                // Tab.
                TabTo(game, from);
                game.Key(KeyInput.Of(arrow));
                if (game.Focused() is { } to && reached.Add(to))
                {
                    queue.Enqueue(to);
                }
            }
        }
        return reached;
    }

    // Arrows alone reach every control on the screen, in the portrait window and in wide ones.
    [Theory]
    [InlineData("lobby", 450, 900)]
    [InlineData("lobby", 1500, 600)]
    [InlineData("lobby", 900, 600)]
    [InlineData("speed lobby", 450, 900)]
    [InlineData("speed lobby", 1500, 600)]
    [InlineData("speed lobby", 900, 600)]
    public void TheArrowsReachEveryControlOfTheScreen(string screen, float width, float height)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        game.Runtime.SetCanvas(Canvas.ForWindow(width, height));
        if (screen == "speed lobby")
        {
            game.Press("BtSpeedMode");
        }
        game.Step();
        // The banner is left out of the controls that must be reached.
        var all = game.Runtime.focus.Reachable().Select(c => c.gameObject.name).Where(n => n != "AdBanner").ToHashSet();

        // The search starts from one control only; First throws on an empty set, so a screen
        // without controls cannot pass.
        var reached = ReachedByArrows(game, all.First());

        Assert.Empty(all.Except(reached));
    }

    [Theory]
    [InlineData(450, 900)]
    [InlineData(1500, 600)]
    public void DownFromTheSpeedLobbysBackButtonGoesToTheLengths(float width, float height)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        game.Runtime.SetCanvas(Canvas.ForWindow(width, height));
        game.Press("BtSpeedMode");
        TabTo(game, "BtSpeedClose");

        game.Key(KeyInput.Of(KeyCode.Down));

        // The prefix accepts any of the length buttons, so the test does not depend on which of
        // them the arrow picks in each window shape.
        Assert.StartsWith("BtSpeedWord", game.Focused(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The Down rows go one card at a time: BtClassic to BtDailyChallenge, BtPastDays to
    /// BtSpeedMode, BtSpeedMode to BtLobbyHistory. The Left row moves sideways, from BtPastDays to
    /// BtDailyChallenge.
    /// </summary>
    [Theory]
    [InlineData("BtPastDays", KeyCode.Down, "BtSpeedMode")]
    [InlineData("BtSpeedMode", KeyCode.Down, "BtLobbyHistory")]
    [InlineData("BtPastDays", KeyCode.Left, "BtDailyChallenge")]
    [InlineData("BtClassic", KeyCode.Down, "BtDailyChallenge")]
    public void DownFromAButtonOnACardGoesToTheNextCardNotPastIt(string from, KeyCode arrow, string expected)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        TabTo(game, from);
        game.Key(KeyInput.Of(arrow));
        Assert.Equal(expected, game.Focused());
    }
}
