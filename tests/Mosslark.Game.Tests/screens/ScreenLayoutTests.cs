/*
 * Brings the game's screens up in windows of many shapes and checks their geometry: controls big
 * enough to hit, texts inside their panels, nothing overlapping, and letters, keys and buttons no
 * smaller than in a 450 × 900 window. A table maps scene names to the actions that show them; a
 * fresh game is booted, its canvas set, those actions run and one step taken before Layout.Of is
 * read. Boxes are in canvas units, so sizes are turned into window pixels before windows are
 * compared. Further tests change the canvas while a panel or a game is open.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Daily;
using Mosslark.Game.Tests.Languages;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

public class ScreenLayoutTests
{
    /// <summary>
    /// The least width and height of a control, in canvas units and not in window pixels.
    /// </summary>
    private const float Target = 44f;

    /// <summary>
    /// Windows whose canvases the screens are laid out on: the portrait column, and landscape
    /// canvases from the narrowest (a window a pixel wider than tall) to the widest there is.
    /// </summary>
    private static readonly Dictionary<string, (float Width, float Height)> Windows = new()
    {
        ["450×900"] = (450, 900),
        ["901×900"] = (901, 900),
        ["900×600"] = (900, 600),
        ["1920×1080"] = (1920, 1080),
        ["1500×600"] = (1500, 600),
        ["2400×500"] = (2400, 500),
    };

    /// <summary>
    /// Show runs after the canvas is set and must leave the scene on screen. Boot replaces the
    /// default start for scenes that need another store, language or set of services; null means a
    /// classic boot with a best score of 100 for four letters.
    /// </summary>
    private sealed record Scene(Action<GameHarness> Show, Func<GameHarness>? Boot = null);

    /// <summary>
    /// Tests and size tables refer to these scenes by their key, so a renamed key fails only when
    /// the lookup runs. A new entry is laid out in all the windows above without further work. The
    /// calls of Shown inside entries guard the set-up: if an ad, a notice or a dialog failed to
    /// appear, the checks would otherwise pass on the screen beneath it. The ad scene first adds
    /// the negative of the hint count, which brings it to zero, so that the hint button leads to an
    /// ad.
    /// </summary>
    private static readonly Dictionary<string, Scene> Scenes = new()
    {
        ["lobby"] = new(_ => { }),
        ["lobby settings"] = new(g => g.Press("BtLobbySetting")),
        ["lobby statistics"] = new(g => g.Press("BtLobbyHistory")),
        ["past days, none yet"] = new(g => g.OpenPastDays()),
        ["past days"] = new(g => { g.Clock.SetLocal(DailyPlay.NoonOf(30)); g.OpenPastDays(); g.Press("BtPastOlder"); }),
        ["classic 4"] = new(g => Classic(g, 0)),
        ["classic 5"] = new(g => Classic(g, 1)),
        ["classic 5, German keyboard"] = new(g => Classic(g, 1), () => ClassicPlay.Boot(LanguageKeyboardTests.InLanguage("de"))),
        ["classic 6"] = new(g => Classic(g, 2)),
        ["classic 7"] = new(g => Classic(g, 3)),
        ["classic settings"] = new(g => { Classic(g, 1); g.Press("GameBtSetting"); }),
        ["classic settings, hard mode held"] = new(g => { Classic(g, 1); ClassicPlay.Controller.wordTarget = "crane"; g.Guess("cramp"); g.Press("GameBtSetting"); }),
        ["classic statistics"] = new(g => { Classic(g, 1); g.Press("GameBtHistory"); }),
        ["how to play"] = new(g => { Classic(g, 1); g.Press("GameBtHowToPlay"); }),
        ["classic end"] = new(g => { Classic(g, 1); ClassicPlay.Controller.wordTarget = "crane"; g.Guess("crane"); }),
        ["finished board"] = new(g => { Classic(g, 1); ClassicPlay.Controller.wordTarget = "crane"; g.Guess("crane"); g.Press("BtCloseEndGame"); }),
        ["rate prompt"] = new(g => { Classic(g, 1); Shell.objRate!.SetActive(true); g.Step(); }),
        ["daily"] = new(g => g.OpenDaily()),
        ["daily end"] = new(g => { g.OpenDaily(); g.Guess(ClassicPlay.Controller.wordTarget); }),
        ["speed lobby"] = new(g => g.OpenSpeed()),
        ["speed 4"] = new(g => g.StartSpeed(0)),
        ["speed 7"] = new(g => g.StartSpeed(3)),
        ["speed tutorial"] = new(g => { g.StartSpeed(1); g.Press("BtSpeedTut"); }),
        ["speed out of time"] = new(g => { g.StartSpeed(1); g.Advance(120); }),
        ["speed end"] = new(g => { g.StartSpeed(1); g.Advance(120); g.Press("BtSpeedNo"); }),
        ["speed leaving a scored run"] = new(g => { g.UseWords(0, "crab", "drab"); g.StartSpeed(0); g.SpellTarget(); g.Press("BtSpeedBack"); Shown(g, "SpeedLeaveRun"); }),
        ["speed out of time, continue spent"] = new(g => { g.StartSpeed(1); g.Advance(120); g.Press("BtSpeedContinue"); g.Advance(120); Shown(g, "TxtSpeedTimeUpInfo"); }),
        ["speed end, new best and unlocked"] = new(g => { ScriptedAds.Install(g); g.UseWords(0, "crab"); g.StartSpeed(0); Repeat(5, g.SpellTarget); g.Advance(120); g.Press("BtSpeedNo"); g.Advance(0.2); Shown(g, "SpeedNewBest"); Shown(g, "SpeedUnlocked"); }, () => ClassicPlay.Boot()),
        ["speed paused"] = new(g => { g.StartSpeed(0); g.Host.Window.IsMinimized = true; g.Advance(7); g.Host.Window.IsMinimized = false; g.Step(); Shown(g, "TxtSpeedPaused"); }),
        ["how to play, gamepad"] = new(g => { Classic(g, 1); g.PressWithPad("GameBtHowToPlay"); Shown(g, "PadLegend"); }),
        ["speed tutorial, gamepad"] = new(g => { g.StartSpeed(1); g.Pad(PadAction.Down); g.Press("BtSpeedTut"); Assert.True(g.Node("SpeedTutorial").FindDescendant("PadLegend")!.ActiveInHierarchy); }),
        ["ad"] = new(g => { g.Advance(3); g.StartSpeed(0); g.Context.settings.numberHints.Add(-g.Context.settings.numberHints.Value); g.Press("BtSpeedHint"); Shown(g, PlaceholderAd.NodeName); }, SimulatedAds),
        ["banner"] = new(g => { g.Advance(5); Shown(g, "AdBanner"); }, SimulatedAds),
        ["classic banner"] = new(g => { g.Advance(5); Classic(g, 0); Shown(g, "AdBanner"); }, SimulatedAds),
        ["consent"] = new(g => { g.Advance(5); Shown(g, SimulatedConsentDialog.NodeName); }, () => WithServices(new GameServices { adSdk = new SimulatedMediationSdk(), consentForm = new SimulatedConsentForm(consentRequired: true) })),
        ["storage notices"] = new(g => { g.Step(); Shown(g, StorageNotices.SaveFailedName); Shown(g, StorageNotices.DamagedName); }, () => ClassicPlay.Boot(new AilingStore())),
    };

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
        {
            action();
        }
    }

    private static void Shown(GameHarness game, string node) => Assert.True(game.IsShown(node), $"{node} is not shown");

    /// <summary>
    /// Pairs each scene with each window and passes only their names, which keeps the cases plain
    /// strings; Open looks both up again.
    /// </summary>
    public static TheoryData<string, string> ScenesInWindows()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in Scenes.Keys)
        {
            foreach (var window in Windows.Keys)
            {
                data.Add(scene, window);
            }
        }
        return data;
    }

    private static GameHarness SimulatedAds() => WithServices(new GameServices { adSdk = new SimulatedMediationSdk() });

    /// <summary>
    /// TutorialSeen creates the store and StoreWithRecord writes the record into that same one, so
    /// the game starts with both the seen tutorial and the best score of 100.
    /// </summary>
    private static GameHarness WithServices(GameServices services) =>
        new GameHarness(StoreWithRecord(r => r.bestSpeedModeWord4 = 100, TutorialSeen()), services: services).Boot();

    /// <summary>
    /// Modes 0 to 3 stand for words of 4 to 7 letters, so mode 3 presses Mode7. Mode 1, five
    /// letters, is taken as what a classic game opens with and needs no visit to the settings.
    /// </summary>
    private static void Classic(GameHarness game, int mode)
    {
        game.OpenClassic();
        if (mode != 1)
        {
            game.Press("GameBtSetting");
            game.PressIn(Shell.objSetting!, $"Mode{mode + 4}");
        }
    }

    /// <summary>The game of a scene, with a best score that has unlocked every speed length, shown on the canvas of a window.</summary>
    private static GameHarness Open(string scene, string window)
    {
        // The canvas is set before the scene is shown, so the screen comes up in the window under
        // test and is not turned into it afterwards. The caller owns the returned game and must
        // dispose of it.
        var (width, height) = Windows[window];
        var game = Scenes[scene].Boot?.Invoke() ?? ClassicPlay.Boot(StoreWithRecord(r => r.bestSpeedModeWord4 = 100));
        game.Runtime.SetCanvas(Canvas.ForWindow(width, height));
        Scenes[scene].Show(game);
        game.Step();
        return game;
    }

    /// <summary>
    /// Checks one scene in one window in four passes: the reachable controls, the cards, the texts
    /// against their bounds, and the texts against each other.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScenesInWindows))]
    public void EveryControlIsBigEnoughToHitOnTheCanvasAndClearOfTheOthersAndEveryTextStaysInsideItsPanel(string scene, string window)
    {
        using var game = Open(scene, window);
        var where = $"{scene} at {window}";
        var canvas = game.Runtime.canvas.Root;

        var controls = game.Runtime.focus.Reachable();
        // An empty list would let the loop and the overlap check below pass without testing
        // anything.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var area = Layout.Of(control.gameObject);
            // The 0.01 allows for float rounding, so a control of 43.995 units passes and one of
            // 43.9 fails.
            Assert.True(area.Width >= Target - 0.01f && area.Height >= Target - 0.01f, $"{where}: {control.gameObject.name} is {area.Width:0}×{area.Height:0}");
            AssertInside(where, control.gameObject, area, canvas);
        }
        AssertApart(where, controls.Select(c => c.gameObject).ToList());

        // Every panel's card fits whole in the window: none has to be scrolled in these windows.
        foreach (var card in Tree(game.Runtime.root).Where(n => n.name == "Card" && n.ActiveInHierarchy))
        {
            AssertInside(where, card, Layout.Of(card), canvas);
        }

        var texts = new List<Text>();
        game.Runtime.root.CollectComponents(texts, activeOnly: true);
        // A text hidden whole by a later surface is left out, since it would otherwise be reported
        // as overlapping the texts that are drawn in its place.
        var shown = texts.Where(t => t.isActiveAndEnabled && t.text.Length > 0 && !Covered(game.Runtime.root, t.gameObject)).ToList();
        foreach (var text in shown)
        {
            // A text is held to its card when Ancestor finds one. Otherwise, as on the bare screen
            // or in a scrolled list, it need only lie on the canvas.
            var card = Ancestor(text.gameObject, "Card");
            AssertInside(where, text.gameObject, Layout.Of(text.gameObject), card != null ? Layout.Of(card) : canvas);
        }
        // Texts of one panel, or of the screen beneath the panels, each keep to a place of their own.
        foreach (var layer in shown.GroupBy(t => PanelOf(t.gameObject)))
        {
            // GroupBy accepts a null key, which gathers the texts of the screen beneath. Texts of
            // different layers are not compared, because a panel may well lie over the screen's
            // own texts.
            AssertApart(where, layer.Select(t => t.gameObject).ToList());
        }
    }

    /// <summary>A landscape canvas gives the board's letters and keys, and the speed tiles, at least the pixels a 450 × 900 window gives them.</summary>
    [Theory]
    [InlineData(900, 600)]
    [InlineData(900, 899)]
    [InlineData(1000, 999)]
    [InlineData(1280, 720)]
    [InlineData(1500, 600)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void InEveryWindowFromNineHundredBySixHundredTheLettersAndKeysAreAtLeastAsLargeAsInThePortraitWindow(float width, float height)
    {
        using var game = ClassicPlay.Boot(StoreWithRecord(r => r.bestSpeedModeWord4 = 100));
        foreach (var mode in new[] { 0, 1, 2, 3 })
        {
            // The word length is set straight in the settings, so both measurements of a round use
            // the same mode and one game serves all rounds.
            game.Context.settings.typeMode.Value = mode;
            var portrait = Pixels(game, 450, 900, () => Board(game), () => Speed(game, mode));
            var wide = Pixels(game, width, height, () => Board(game), () => Speed(game, mode));
            for (var i = 0; i < portrait.Length; i++)
            {
                Assert.True(wide[i] >= portrait[i] - 0.01f, $"{mode + 4} letters at {width}×{height}: {Measured[i]} {wide[i]:0.0} px, in the portrait window {portrait[i]:0.0} px");
            }
        }
    }

    /// <summary>Controls and texts built at a fixed size, measured in window pixels: a header button's side, a panel's text height.</summary>
    private static readonly (string Scene, string Node, bool IsText)[] HeaderSized =
    [
        ("classic 5", "GameBtBack", false),
        ("classic 5", "GameBtSetting", false),
        ("speed lobby", "BtSpeedClose", false),
        ("speed lobby", "TxtSpeedTagline", true),
        ("speed 4", "BtSpeedBack", false),
    ];

    /// <summary>The panels' texts and buttons, among them those of the tallest panels, with and without the gamepad's bar.</summary>
    private static readonly (string Scene, string Node, bool IsText)[] PanelSized =
    [
        ("classic settings", "Caption", true),
        ("how to play", "TutorialText", true),
        ("how to play, gamepad", "TutorialText", true),
        ("how to play", "BtTutorialDone", false),
        ("past days", "TxtPastPage", true),
        ("past days", "BtPastOldestUnplayed", false),
        ("speed tutorial", "TxtSpeedTutLine0", true),
        ("speed tutorial, gamepad", "TxtSpeedTutLine4", true),
        ("speed tutorial", "BtSpeedTutClose", false),
        ("classic end", "TxtWordTarget", true),
        ("classic end", "EndGameTxtGuessesCaption", true),
        ("classic end", "GameBtNewGame", false),
        ("classic end", "BtCloseEndGame", false),
        ("daily end", "EndGameDailyTxtNextWord", true),
        ("daily end", "GameBtShareDaily", false),
        ("lobby statistics", "TxtNumberPlayCaption", true),
        ("lobby statistics", "DailyTxtQuantityWin1", true),
        ("lobby statistics", "BtCloseHistory", false),
        ("rate prompt", "RateMessage", true),
        ("rate prompt", "BtStar1", false),
        ("rate prompt", "BtRateUs", false),
        ("speed out of time", "TxtSpeedTimeUpInfo", true),
        ("speed out of time", "BtSpeedNo", false),
        ("speed leaving a scored run", "TxtSpeedLeaveRunInfo", true),
        ("speed leaving a scored run", "BtSpeedLeaveRun", false),
        ("speed end, new best and unlocked", "TxtSpeedUnlocked", true),
        ("speed end, new best and unlocked", "TxtSpeedEndTargetCaption", true),
        ("speed end, new best and unlocked", "BtSpeedHome", false),
    ];

    /// <summary>In wide windows, the lowest among them too, the header buttons are never smaller than in the 450 × 900 window.</summary>
    [Theory]
    [InlineData(1500, 600)]
    [InlineData(900, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 600)]
    [InlineData(2400, 500)]
    [InlineData(800, 500)]
    [InlineData(1200, 400)]
    public void HeaderButtonsAreNoSmallerInWideWindows(float width, float height) => AssertNoSmaller(HeaderSized, width, height);

    /// <summary>
    /// In wide windows down to 500 pixels high, where the tallest panels, laid out side by side,
    /// still fit whole, the panels' texts and buttons are never smaller than in the 450 × 900 window.
    /// </summary>
    [Theory]
    [InlineData(1500, 600)]
    [InlineData(900, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 600)]
    [InlineData(2400, 500)]
    [InlineData(800, 500)]
    public void PanelTextsAndButtonsAreNoSmallerInWideWindows(float width, float height) => AssertNoSmaller(PanelSized, width, height);

    /// <summary>
    /// Each measurement boots a game of its own, so no panel left open by one row can affect the
    /// next. The 0.05 pixels allow for rounding.
    /// </summary>
    private static void AssertNoSmaller((string Scene, string Node, bool IsText)[] sized, float width, float height)
    {
        foreach (var (scene, name, isText) in sized)
        {
            var portrait = PixelSize(scene, name, isText, 450, 900);
            var wide = PixelSize(scene, name, isText, width, height);
            Assert.True(wide >= portrait - 0.05f, $"{name} in {scene} at {width}×{height}: {wide:0.0} px, in the portrait window {portrait:0.0} px");
        }
    }

    /// <summary>
    /// In a window lower than a panel at its portrait size, the panel keeps that size and scrolls:
    /// its last button, below the window's foot at first, is reached with the wheel, under the pointer there.
    /// </summary>
    [Theory]
    [InlineData("past days", "PastDays", "BtPastOldestUnplayed")]
    [InlineData("speed tutorial, gamepad", "SpeedTutorial", "BtSpeedTutClose")]
    [InlineData("daily end", "EndGameDaily", "GameBtNewGameDaily")]
    [InlineData("speed end, new best and unlocked", "SpeedEndGame", "BtSpeedHome")]
    public void APanelTooTallForALowWindowKeepsItsSizeAndScrollsToItsLastButton(string scene, string panel, string last)
    {
        const float width = 1200, height = 340;
        // Measured in a game that PixelSize disposes of before this test opens its own.
        var portrait = PixelSize(scene, last, false, 450, 900);
        using var game = Open(scene, "450×900");
        // The scene is opened in the tall window first and then squeezed, so this also covers a
        // panel that is already open when the window becomes low.
        game.Runtime.SetCanvas(Canvas.ForWindow(width, height));
        game.Step();
        var canvas = game.Runtime.canvas;
        var button = game.Node(last);
        // The shorter side times PixelsPerUnit gives window pixels, the same measure as the
        // portrait size.
        Assert.True(Math.Min(Layout.Of(button).Width, Layout.Of(button).Height) * canvas.PixelsPerUnit >= portrait - 0.05f, $"{last} shrank below {portrait:0.0} px");
        var card = Layout.Of(game.Node(panel).FindDescendant("Card")!);
        Assert.True(card.X >= 0 && card.X + card.Width <= canvas.Width, "the card is wider than the window");
        // Guards the test itself: if the card fitted, there would be nothing to scroll and the
        // checks below would prove nothing.
        Assert.True(card.Y + card.Height > canvas.Height, "the card fits: the window is not too low for it");

        var layer = Layout.Of(game.Node(panel));
        // The wheel is turned much further than the card is high, so the panel has to stop at its
        // own end. If it ran past, the button would leave the window at the top and fail the check
        // below.
        Assert.True(game.Runtime.Handle(InputEvent.ForScroll(layer.CenterX, layer.CenterY, 10_000)));
        game.Step();
        var reached = Layout.Of(button);
        Assert.True(reached.Y >= 0 && reached.Y + reached.Height <= canvas.Height + 0.5f, $"{last} is still off the window after scrolling ({reached.Y:0}..{reached.Y + reached.Height:0} of {canvas.Height:0})");
        // The hit test has to follow the scrolling too; otherwise the button would be drawn in one
        // place and pressed in another.
        Assert.Same(button, game.Runtime.HitTest(reached.CenterX, reached.CenterY)?.gameObject);

        // Scrolled, and then the window made tall: the panel, whole in it, is scrolled no more.
        game.Runtime.SetCanvas(Canvas.ForWindow(450, 900));
        game.Step();
        Assert.Equal(0f, game.Node(panel).GetComponent<ScrollView>()!.scrollOffset);
        AssertInside("the tall window", button, Layout.Of(button), game.Runtime.canvas.Root);
    }

    /// <summary>A panel left open while the window turns from wide to tall is drawn as it is when opened in the tall window.</summary>
    [Theory]
    [InlineData("past days", "PastDays")]
    [InlineData("speed tutorial", "SpeedTutorial")]
    [InlineData("classic settings", "Setting")]
    [InlineData("classic end", "EndGame")]
    [InlineData("daily end", "EndGameDaily")]
    [InlineData("speed end, new best and unlocked", "SpeedEndGame")]
    public void APanelOpenWhileTheWindowTurnsTallIsLaidOutAsInTheTallWindow(string scene, string panel)
    {
        // Panels are looked up among active nodes only, and Single throws when none or more than
        // one of that name is open.
        static Layout Card(GameHarness game, string panel) =>
            Layout.Of(Tree(game.Runtime.root).Single(n => n.name == panel && n.ActiveInHierarchy).FindDescendant("Card")!);
        using var tall = Open(scene, "450×900");
        var expected = Card(tall, panel);
        using var game = Open(scene, "2400×500");
        game.Runtime.SetCanvas(Canvas.ForWindow(450, 900));
        game.Step();
        // The two cards must be equal outright, with no slack, so any trace of the wide layout
        // that outlives the turn fails the test.
        Assert.Equal(expected, Card(game, panel));
    }

    /// <summary>
    /// Gives a node's size in window pixels: for a text its font size times the scale of its box,
    /// for anything else the shorter side of the box. A button of 60 × 44 units with a window scale
    /// of 1.5 measures 66 pixels.
    /// </summary>
    private static float PixelSize(string scene, string name, bool isText, float width, float height)
    {
        var show = Scenes[scene];
        using var game = show.Boot?.Invoke() ?? ClassicPlay.Boot(StoreWithRecord(r => r.bestSpeedModeWord4 = 100));
        var canvas = Canvas.ForWindow(width, height);
        game.Runtime.SetCanvas(canvas);
        show.Show(game);
        game.Step();
        // An open settings panel is searched first, so that a name as general as Caption is taken
        // from that panel before the rest of the tree is tried.
        var node = (Shell.objSetting is { ActiveInHierarchy: true } panel ? panel.FindDescendant(name) : null) ?? game.Node(name);
        var box = Layout.Of(node);
        var units = isText ? node.GetComponent<Text>()!.fontSize * box.Scale : Math.Min(box.Width, box.Height);
        return units * canvas.ScaleIn(width, height);
    }

    /// <summary>
    /// Names for the values of Pixels, in the order in which it returns them; the two must be
    /// changed together.
    /// </summary>
    private static readonly string[] Measured = ["cell width", "cell height", "key width", "key height", "tile width", "tile height"];

    /// <summary>
    /// Opens a classic game and takes the first cell of the first row and the Q key as samples of
    /// their kinds.
    /// </summary>
    private static (Node Cell, Node Key) Board(GameHarness game)
    {
        var board = game.OpenClassic();
        return (board.listElementWord[0].listElementFullText[0].gameObject, game.Node("KeyQ"));
    }

    /// <summary>
    /// Leaves the classic game that Board opened before starting the run, so it has to be called
    /// after Board.
    /// </summary>
    private static Node Speed(GameHarness game, int mode)
    {
        game.Leave();
        return game.StartSpeed(mode).listLetterInput[0].gameObject;
    }

    /// <summary>The pixels of a letter cell, a key and a speed tile in a window of this size.</summary>
    private static float[] Pixels(GameHarness game, float width, float height, Func<(Node Cell, Node Key)> board, Func<Node> speed)
    {
        var canvas = Canvas.ForWindow(width, height);
        game.Runtime.SetCanvas(canvas);
        var scale = canvas.ScaleIn(width, height);
        var (cell, key) = board();
        // The boxes of the cell and the key are read now, because the call of speed below leaves
        // the board they stand on.
        var (cellBox, keyBox) = (Layout.Of(cell), Layout.Of(key));
        var tileBox = Layout.Of(speed());
        // Backs out of the run and then out of the speed lobby, so that the next measurement can
        // open a classic game again.
        game.Press("BtSpeedBack");
        game.Press("BtSpeedClose");
        return [cellBox.Width * scale, cellBox.Height * scale, keyBox.Width * scale, keyBox.Height * scale, tileBox.Width * scale, tileBox.Height * scale];
    }

    /// <summary>
    /// Turns the window in the middle of a word and back again, then does the same once in a speed
    /// run, checking that the state is kept and that clicks land where things are now drawn.
    /// </summary>
    [Fact]
    public void TurningTheWindowMidGameLaysTheScreenOutAgainAndLosesNothing()
    {
        using var game = ClassicPlay.Boot();
        var board = game.OpenClassicWithTarget("crane");
        game.Guess("eerie");
        game.Type("lin");
        var portraitKey = Layout.Of(game.Node("KeyQ"));

        game.Runtime.SetCanvas(Canvas.ForWindow(1500, 600));
        game.Step();
        var key = Layout.Of(game.Node("KeyQ"));
        var cell = Layout.Of(board.listElementWord[1].listElementFullText[0].gameObject);
        Assert.True(key.X > cell.X + cell.Width, "the keyboard lies beside the board");
        Assert.True(key.Width > portraitKey.Width);
        // The three letters of the unfinished word are still on the second row, and the count is
        // still 1 after the single guess EERIE.
        Assert.Equal("LIN", board.listElementWord[1].Shown());
        Assert.Equal(1, board.GetNumberSuggest());

        // Typed and pressed where they now are, the letters finish the guess on the same row.
        game.Type("e");
        game.Runtime.SetCanvas(Canvas.ForWindow(450, 900));
        game.Step();
        // Back in the first window the key must have exactly its old box, so nothing of the wide
        // layout may remain.
        Assert.Equal(portraitKey, Layout.Of(game.Node("KeyQ")));
        // LIN was typed before the turn, E while the window was wide, and N is clicked at its
        // place in the tall window, which gives LINEN.
        Assert.True(game.Runtime.Click(Layout.Of(game.Node("KeyN")).CenterX, Layout.Of(game.Node("KeyN")).CenterY));
        game.Step();
        Assert.Equal("LINEN", board.listElementWord[1].Shown());

        game.Leave();
        var speed = game.StartSpeed();
        // The tile's node is taken before the turn and measured after it, so the test needs the
        // same node to be moved and not replaced. Clicking its new centre must fill exactly one
        // slot.
        var placed = speed.listLetterInput[0].gameObject;
        game.Runtime.SetCanvas(Canvas.ForWindow(1920, 1080));
        game.Step();
        var tile = Layout.Of(placed);
        Assert.True(game.Runtime.Click(tile.CenterX, tile.CenterY));
        game.Step();
        Assert.Equal(1, speed.listLetterFill.Count(s => s.isFill));
    }

    /// <summary>
    /// Searches from the parent upwards, so a node never counts as its own ancestor. The name is
    /// tested before the scroll view, which means that a card inside a scrolling panel is still
    /// found, while a row of a list inside the card stops at the list and gives null.
    /// </summary>
    private static Node? Ancestor(Node node, string name)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.name == name)
            {
                return n;
            }
            if (n.GetComponent<ScrollView>() != null)
            {
                // A scrolled list clips its rows; they need only lie inside the list.
                return null;
            }
        }
        return null;
    }

    /// <summary>Whether an opaque surface drawn after the node hides it whole, as the bar of a finished board hides the keyboard.</summary>
    private static bool Covered(Node root, Node node)
    {
        var area = Layout.Of(node);
        var order = Tree(root).Where(n => n.ActiveInHierarchy).ToList();
        // Tree lists a parent before its children and siblings in order, and a later place is
        // taken as drawn on top. The node must be active, as its place in the list is the starting
        // point.
        foreach (var later in order.Skip(order.IndexOf(node) + 1))
        {
            // One surface has to cover the whole box by itself; a partial cover, or several that
            // only together hide the text, does not count.
            if (later.GetComponent<Image>() is { isActiveAndEnabled: true } image && image.color.a >= 0.99f && !DrawOrder.IsWithin(node, later)
                && Layout.Of(later) is var cover && cover.X <= area.X && cover.Y <= area.Y
                && cover.X + cover.Width >= area.X + area.Width && cover.Y + cover.Height >= area.Y + area.Height)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The panel layer the node is drawn on, or null for the screen beneath the panels.</summary>
    private static Node? PanelOf(Node node)
    {
        // The nearest panel wins, so a panel nested in another forms a layer of its own.
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.GetComponent<Panel>() != null)
            {
                return n;
            }
        }
        return null;
    }

    private static void AssertInside(string where, Node node, Layout area, Layout bounds)
    {
        // Half a unit is allowed on each side: against a right edge at 450, an area that ends at
        // 450.4 is inside and one that ends at 450.6 is not.
        const float slack = 0.5f;
        var inside = area.X >= bounds.X - slack && area.Y >= bounds.Y - slack
            && area.X + area.Width <= bounds.X + bounds.Width + slack && area.Y + area.Height <= bounds.Y + bounds.Height + slack;
        Assert.True(inside, $"{where}: {node.name} ({area.X:0},{area.Y:0} {area.Width:0}×{area.Height:0}) leaves ({bounds.X:0},{bounds.Y:0} {bounds.Width:0}×{bounds.Height:0})");
    }

    /// <summary>No two of the nodes overlap, unless one holds the other.</summary>
    private static void AssertApart(string where, List<Node> nodes)
    {
        const float slack = 0.5f;
        for (var i = 0; i < nodes.Count; i++)
        {
            var a = Layout.Of(nodes[i]);
            for (var j = i + 1; j < nodes.Count; j++)
            {
                // A button and its label, or a card and its contents, share space by design, so
                // nested pairs are skipped in either order.
                if (DrawOrder.IsWithin(nodes[j], nodes[i]) || DrawOrder.IsWithin(nodes[i], nodes[j]))
                {
                    continue;
                }
                var b = Layout.Of(nodes[j]);
                // Boxes overlap only when they share more than half a unit both across and down.
                // Neighbours at 0 to 44 and 43.8 to 88 share 0.2 and pass; starting the second at
                // 43 makes it 1, which fails if they also share height.
                var overlap = Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > slack
                    && Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > slack;
                Assert.False(overlap, $"{where}: {nodes[i].name} ({a.X:0},{a.Y:0} {a.Width:0}×{a.Height:0}) overlaps {nodes[j].name} ({b.X:0},{b.Y:0} {b.Width:0}×{b.Height:0})");
            }
        }
    }

    /// <summary>
    /// Yields the node itself and then each child's subtree in order, inactive nodes included.
    /// Covered relies on this order, and callers that want only what is shown filter it themselves.
    /// </summary>
    private static IEnumerable<Node> Tree(Node node) => node.Children.SelectMany(Tree).Prepend(node);

    /// <summary>A screen goes back with the arrow; the cross only closes a panel's card.</summary>
    [Fact]
    public void EveryScreenGoesBackWithTheSameArrowAndOnlyPanelsCloseWithACross()
    {
        using var game = new GameHarness().Boot();
        // The caption is expected on the button's first child. A button without one gives an empty
        // string and so is never taken for an arrow or a cross.
        static string Label(Node button) => button.Children.Count > 0 && button.Children[0].GetComponent<Text>() is { } text ? text.text : "";

        foreach (var back in new[] { "GameBtBack", "BtSpeedClose", "BtSpeedBack" })
        {
            Assert.Equal("←", Label(game.Node(back)));
        }
        // The whole tree is searched, hidden panels included, so none has to be opened first. The
        // check that follows is needed because Assert.All passes on an empty list.
        var crosses = Tree(game.Runtime.root).Where(n => n.GetComponent<Button>() != null && Label(n) == "✕").ToList();
        Assert.NotEmpty(crosses);
        Assert.All(crosses, cross => Assert.NotNull(Ancestor(cross, "Card")));
    }

    /// <summary>A store whose saves do not reach disk and whose start could read only part of the file.</summary>
    internal sealed class AilingStore : MemoryPreferenceStore, IStoreHealth
    {
        public StorageProblem? SaveProblem => new(StorageProblemKind.DiskFull);

        /// <summary>
        /// The save problem of this store never changes, so the event the interface asks for can
        /// drop its subscribers.
        /// </summary>
        public event Action? SaveProblemChanged
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Describes a file that was read in part and kept as a copy, which is why there is a place
        /// where it was kept and no reason for not keeping it. Being init-only, it can be replaced
        /// when a test creates the store.
        /// </summary>
        public StoreDamage? Damage { get; init; } = new("/home/player/.local/share/Mosslark/preferences.json", NothingRead: false, KeptAt: "/home/player/.local/share/Mosslark/preferences.json.damaged-2026-03-10", NotKeptBecause: null);
    }
}
