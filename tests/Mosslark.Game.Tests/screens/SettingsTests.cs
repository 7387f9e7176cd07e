/*
 * Runs the booted game through its settings panel and reads the results from scene nodes, the
 * preference store, the game context and the event bus. OpenSettings is the common way in, from
 * the lobby or over a board, and the tests then press named controls inside the panel it returns.
 * Every test boots a harness of its own, and those that check persistence keep hold of the store
 * so that values and save counts can be compared. The last tests turn to the tutorial, whose
 * pictures follow the palette settings.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

public class SettingsTests
{
    /// <summary>
    /// Node names of the switches expected whatever game is being played. The vibration switch is
    /// one of them, so a test that walks this list needs haptics that report support.
    /// </summary>
    private static readonly string[] Switches = ["ToggleDarkMode", "ToggleColorBlink", "ToggleSoundOn", "ToggleVibrationOn", "ToggleReduceMotion", "ToggleHardMode"];

    /// <summary>The settings panel as the player opens it during <paramref name="type"/>: the lobby's for NONE, else the game screen's.</summary>
    private static Node OpenSettings(GameHarness game, TypeGame type)
    {
        // The lobby's panel is found by node name. Over a board the panel comes from the shell,
        // after Play has brought up the game screen that holds its button.
        if (type == TypeGame.NONE)
        {
            game.Press("BtLobbySetting");
            return game.Node("Setting");
        }
        Play(game, type);
        game.Press("GameBtSetting");
        return Shell.objSetting!;
    }

    [Theory]
    [InlineData(TypeGame.NONE, false, true)]
    [InlineData(TypeGame.DAILY_CHALLENGE, false, false)]
    [InlineData(TypeGame.CLASSIC, true, true)]
    public void TheSectionsFollowTheGameBeingPlayed(TypeGame type, bool howToPlay, bool wordLength)
    {
        // Haptics are passed in because the vibration switch gives way to a notice where the
        // machine cannot vibrate, and the loop below expects the switch.
        using var game = new GameHarness(TutorialSeen(), haptics: new Speed.RecordingHaptics()).Boot();
        var panel = OpenSettings(game, type);

        foreach (var name in Switches)
        {
            Assert.True(Within(panel, name).ActiveInHierarchy, name);
        }
        Assert.Equal(howToPlay, Within(panel, "ObjHowToPlay").ActiveInHierarchy);
        Assert.Equal(wordLength, Within(panel, "ObjChoseMode").ActiveInHierarchy);
        // The language section may be missing from a panel altogether. Comparing the nullable
        // result with true lets a missing node and a hidden one both count as not shown.
        Assert.Equal(type == TypeGame.NONE, panel.FindDescendant("ObjLanguage")?.ActiveInHierarchy == true);
        Assert.False(Within(panel, "TxtTarget").ActiveInHierarchy);
        Assert.Equal($"Mosslark {GameVersion.Text}", Within(panel, "TxtVersion").GetComponent<Text>()!.text);

        // The card fits around what it shows.
        var card = Layout.Of(Within(panel, "Card"));
        // Finds the lowest bottom edge among the sections that may end the card. OfType drops
        // names the panel does not have, and ActiveSelf drops hidden ones. If that edge is at 700,
        // the card must end between 700 and 740, so it neither cuts off its content nor leaves a
        // large gap.
        var last = new[] { "ToggleHardMode", "ObjLanguage", "ObjChoseMode", "ObjHowToPlay" }.Select(panel.FindDescendant).OfType<Node>().Where(n => n.ActiveSelf).Max(n => Layout.Of(n).Y + Layout.Of(n).Height);
        Assert.InRange(card.Y + card.Height - last, 0, 40);
    }

    /// <summary>A computer's haptic: a nudge of the board, which reduced motion takes away.</summary>
    private sealed class NudgeHaptics : Engine.Platform.IHaptics
    {
        /// <summary>
        /// Stays null until the harness has booted, because the runtime comes from the harness. A
        /// null runtime does not match the pattern in IsSupported, so support is reported during
        /// boot.
        /// </summary>
        public Runtime? runtime;

        /// <summary>
        /// Worked out on each read, so a change of reduceMotion shows at the next query without any
        /// notification.
        /// </summary>
        public bool IsSupported => runtime is not { reduceMotion: true };

        public void PlayConstant(float amplitude, float frequency, float seconds)
        {
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheVibrationRowOffersASwitchOnlyWhereTheMachineCanVibrate(bool unsupported, bool reduceMotion)
    {
        var haptics = new NudgeHaptics();
        using var game = new GameHarness(TutorialSeen(), haptics: unsupported ? new Engine.Platform.UnsupportedHaptics() : haptics).Boot();
        // Must come before the panel is used: without the runtime this object would go on
        // reporting support after reduced motion is turned on.
        haptics.runtime = game.Runtime;
        var panel = OpenSettings(game, TypeGame.CLASSIC);

        // The switch is pressed with the panel already open, so the row has to change in place and
        // not only when the panel is next opened.
        if (reduceMotion)
        {
            Assert.True(Within(panel, "ToggleVibrationOn").ActiveInHierarchy);
            game.PressIn(panel, "ToggleReduceMotion");
        }

        // Only the first case can vibrate. Its notice is hidden, yet the caption check below still
        // reads the text and expects the wording for a machine without haptics.
        var canVibrate = !unsupported && !reduceMotion;
        Assert.Equal(canVibrate, Within(panel, "ToggleVibrationOn").ActiveInHierarchy);
        Assert.Equal(!canVibrate, Within(panel, "ObjNoVibration").ActiveInHierarchy);
        // Where reduced motion took the nudge away, the row says so rather than that there is none.
        Assert.Equal(reduceMotion ? "off with Reduce motion" : "none on this machine", Within(panel, "TxtNoVibration").GetComponent<Text>()!.text);

        if (reduceMotion)
        {
            game.PressIn(panel, "ToggleReduceMotion");
            Assert.True(Within(panel, "ToggleVibrationOn").ActiveInHierarchy);
            Assert.False(Within(panel, "ObjNoVibration").ActiveInHierarchy);
        }
    }

    [Theory]
    [InlineData(TypeModeWordDaily.FOUR)]
    [InlineData(TypeModeWordDaily.FIVE)]
    [InlineData(TypeModeWordDaily.SIX)]
    [InlineData(TypeModeWordDaily.SEVEN)]
    public void OpeningTheScreenChangesNothing(TypeModeWordDaily stored)
    {
        var store = TutorialSeen();
        // Stored before boot, so the game loads this length as a returning player's choice.
        store.SetInt("TypeMode", (int)stored);
        using var game = new GameHarness(store).Boot();
        Play(game, TypeGame.CLASSIC);
        // Counted after the game has started, so that only saves caused by opening the panel could
        // make a difference.
        var saves = store.SaveCount;

        game.Press("GameBtSetting");

        var panel = Shell.objSetting!;
        Assert.True(panel.ActiveInHierarchy);
        // The enum value serves as an index from 0 to 3 while the nodes are named by word length,
        // hence the offset of 4: a stored value of 1 must light Mode5 and no other.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == (int)stored, Within(panel, $"Mode{i + 4}").GetComponent<Toggle>()!.isOn);
        }
        Assert.Equal((int)stored, game.Context.settings.typeMode.Value);
        Assert.Equal(stored, game.Find<WordDailyController>().typeMode);
        Assert.Equal(saves, store.SaveCount);
    }

    [Fact]
    public void ChoosingAnotherLengthOnTheClassicBoardStartsAGameOfItAndCloses()
    {
        using var game = ClassicPlay.Boot();
        var panel = OpenSettings(game, TypeGame.CLASSIC);
        // Establishes the starting length. Pressing Mode7 is a real change only because another
        // length is selected now.
        Assert.True(Within(panel, "Mode5").GetComponent<Toggle>()!.isOn);

        game.PressIn(panel, "Mode7");

        Assert.Equal((int)TypeModeWordDaily.SEVEN, game.Context.settings.typeMode.Value);
        // The fallback of -1 is no valid length, so a key that was never written fails here
        // instead of passing for a choice.
        Assert.Equal((int)TypeModeWordDaily.SEVEN, game.Preferences.GetInt("TypeMode", -1));
        Assert.Equal(TypeModeWordDaily.SEVEN, game.Find<WordDailyController>().typeMode);
        Assert.False(Within(panel, "Mode5").GetComponent<Toggle>()!.isOn);
        // Over a board the choice closes the panel, whereas in the lobby the panel stays open
        // after the same press.
        Assert.False(panel.ActiveInHierarchy);
    }

    [Fact]
    public void TheLobbysSettingsChooseTheLengthShowItChosenAndTheClassicCardSaysIt()
    {
        using var game = ClassicPlay.Boot();
        var panel = OpenSettings(game, TypeGame.NONE);
        Assert.Equal("5 LETTERS", game.TextOf("TxtModeClassic"));

        game.PressIn(panel, "Mode4");

        Assert.True(panel.ActiveInHierarchy);
        // Range(4, 4) yields 4, 5, 6 and 7, so the list reads Mode4 to Mode7 and shows that
        // exactly one toggle is on.
        Assert.Equal([true, false, false, false], Enumerable.Range(4, 4).Select(n => Within(panel, $"Mode{n}").GetComponent<Toggle>()!.isOn));
        Assert.Equal((int)TypeModeWordDaily.FOUR, game.Preferences.GetInt("TypeMode", -1));
        Assert.Equal("4 LETTERS", game.TextOf("TxtModeClassic"));
        // The lobby panel is still open after the choice, so Escape is sent before Play goes on to
        // the classic board.
        game.Key(Engine.Input.KeyInput.Of(Engine.Input.KeyCode.Escape));
        Play(game, TypeGame.CLASSIC);
        Assert.Equal(TypeModeWordDaily.FOUR, game.Find<WordDailyController>().typeMode);
        // Counts the letter cells of the first row, which shows that the board itself was built
        // for four letters and not only that the controller holds the mode.
        Assert.Equal(4, game.Find<WordDailyController>().listElementWord[0].listElementFullText.Count);
    }

    /// <summary>
    /// The number is the value a new player has: 1 for on, 0 for off. Colour blink, reduced motion
    /// and hard mode start off, the others on.
    /// </summary>
    [Theory]
    [InlineData("ToggleDarkMode", "DarkModeSetting", 1)]
    [InlineData("ToggleColorBlink", "BlinkModeString", 0)]
    [InlineData("ToggleSoundOn", "Sound", 1)]
    [InlineData("ToggleVibrationOn", "Vibration", 1)]
    [InlineData("ToggleReduceMotion", "ReduceMotion", 0)]
    [InlineData("ToggleHardMode", "HardMode", 0)]
    public void EachSwitchStoresItsSetting(string name, string key, int freshValue)
    {
        // The store is left empty so that the toggle's first state comes from the default and not
        // from a saved value.
        var store = new MemoryPreferenceStore();
        using var game = new GameHarness(store, haptics: new Speed.RecordingHaptics()).Boot();
        var panel = OpenSettings(game, TypeGame.NONE);
        var toggle = Within(panel, name).GetComponent<Toggle>()!;
        Assert.Equal(freshValue == 1, toggle.isOn);

        var saves = store.SaveCount;
        game.PressIn(panel, name);
        // One minus the fresh value is the opposite state: a default of 1 must be stored as 0 and
        // a default of 0 as 1. The second press must bring the first value back.
        Assert.Equal(1 - freshValue, store.GetInt(key, -1));
        // Each press may save once only. A handler that ran twice would still store the right
        // value but would fail this count.
        Assert.Equal(saves + 1, store.SaveCount);

        game.PressIn(panel, name);
        Assert.Equal(freshValue, store.GetInt(key, -1));
        Assert.Equal(saves + 2, store.SaveCount);
        Assert.True(panel.ActiveInHierarchy);
    }

    [Fact]
    public void TheReduceMotionWishReachesTheRuntimeAtOnceAndFromTheStoreAtStartUp()
    {
        var store = new RestartableStore();
        RestartableStore restarted;
        using (var game = new GameHarness(store).Boot())
        {
            Assert.False(game.Runtime.reduceMotion);
            var panel = OpenSettings(game, TypeGame.NONE);
            game.PressIn(panel, "ToggleReduceMotion");
            Assert.True(game.Runtime.reduceMotion);
            // The store for the second run is taken while the first game is still running, so the
            // press itself must have recorded the wish, not the game's disposal.
            restarted = store.Restart();
        }

        using var again = new GameHarness(restarted).Boot();
        Assert.True(again.Runtime.reduceMotion);
        Assert.True(Within(OpenSettings(again, TypeGame.NONE), "ToggleReduceMotion").GetComponent<Toggle>()!.isOn);
    }

    [Fact]
    public void DarkModeRepaintsTheWholeGameOnce()
    {
        var store = TutorialSeen();
        using var game = new GameHarness(store).Boot();
        var panel = OpenSettings(game, TypeGame.CLASSIC);
        var heard = new List<object?>();
        // Registered after the panel is open, so theme events raised by boot or by opening are not
        // collected.
        game.Context.events.RegisterListener(EventID.ChangeTheme, (_, param) => heard.Add(param));

        game.PressIn(panel, "ToggleDarkMode");

        // One entry shows that the event was raised once, and its value, false, is the new state
        // of dark mode, which is on by default.
        Assert.Equal([false], heard);
        Assert.Equal(0, store.GetInt("DarkModeSetting", -1));
        // The lobby card is checked although a classic game is being played, because nodes of
        // other screens must be repainted as well.
        Assert.Equal(ThemePalette.ScreenLight, Within(game.Node("Lobby"), "Card").GetComponent<Image>()!.color);
        Assert.Equal(ThemePalette.Texts[0], game.Get<Text>("Title").color);
        Assert.True(panel.ActiveInHierarchy);
    }

    [Fact]
    public void SwitchingDarkModeToItsOwnValueDoesNothing()
    {
        var store = new MemoryPreferenceStore();
        using var game = new GameHarness(store).Boot();
        var darkMode = Within(OpenSettings(game, TypeGame.NONE), "ToggleDarkMode").GetComponent<Toggle>()!;
        var heard = 0;
        game.Context.events.RegisterListener(EventID.ChangeTheme, (_, _) => heard++);
        var saves = store.SaveCount;

        // Assigns the property directly because a press would flip it. The toggle is already on
        // with an empty store, so the assignment must raise no event and save nothing; the step
        // lets deferred work run before the counts are compared.
        darkMode.isOn = true;
        game.Step();

        Assert.Equal(saves, store.SaveCount);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void HowToPlayLeavesTheSettingsForTheTutorial()
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        var panel = OpenSettings(game, TypeGame.CLASSIC);

        game.PressIn(panel, "BtHowToPlay");

        Assert.False(panel.ActiveInHierarchy);
        Assert.True(Shell.objTutorial!.ActiveInHierarchy);
    }

    [Fact]
    public void DevelopersSeeTheTargetWordOverABoardOnly()
    {
        using var game = new GameHarness(TutorialSeen(), services: new GameServices { developerMode = true }).Boot();
        // The lobby's settings have no board, so no caption waiting for a word.
        Assert.False(Within(OpenSettings(game, TypeGame.NONE), "TxtTarget").ActiveInHierarchy);
        // Closes the lobby's panel before the classic game is started and its own panel is opened.
        game.Press("BtCloseSetting");

        var target = Within(OpenSettings(game, TypeGame.CLASSIC), "TxtTarget");
        Assert.True(target.ActiveInHierarchy);
        Assert.Equal(game.Find<WordDailyController>().wordTarget.ToUpperInvariant(), target.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The colour-blind picture wins over the theme: with both settings on, ImgBlink is shown and
    /// ImgDark is not.
    /// </summary>
    [Theory]
    [InlineData(false, false, "ImgLight")]
    [InlineData(true, false, "ImgDark")]
    [InlineData(false, true, "ImgBlink")]
    [InlineData(true, true, "ImgBlink")]
    public void HowToPlayShowsThePictureOfThePalette(bool dark, bool blind, string shown)
    {
        var store = TutorialSeen();
        store.SetInt("DarkModeSetting", dark ? 1 : 0);
        store.SetInt("BlinkModeString", blind ? 1 : 0);
        using var game = new GameHarness(store).Boot();
        Play(game, TypeGame.CLASSIC);

        game.Press("GameBtHowToPlay");

        foreach (var picture in new[] { "ImgLight", "ImgDark", "ImgBlink" })
        {
            Assert.Equal(picture == shown, Within(Shell.objTutorial!, picture).ActiveInHierarchy);
        }
    }

    /// <summary>
    /// The light and the dark picture share one set of board colours; only the colour-blind picture
    /// has its own colours and a caption naming orange.
    /// </summary>
    public static TheoryData<string, Color[], string> Pictures => new()
    {
        { "ImgLight", ThemePalette.BoardStates, "Green: right place" },
        { "ImgDark", ThemePalette.BoardStates, "Green: right place" },
        { "ImgBlink", ThemePalette.BoardStatesBlind, "Orange: right place" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EachPictureIsDrawnInItsOwnPalette(string name, Color[] states, string caption)
    {
        // Nothing is opened here. The pictures are read from the tutorial's nodes straight after
        // boot, whether or not they are visible.
        using var game = new GameHarness().Boot();
        var shapes = Within(Shell.objTutorial!, name).GetComponent<Image>()!.picture!.shapes;

        foreach (var state in new[] { StateLetter.CORRENT, StateLetter.EXIST, StateLetter.FAIL })
        {
            // The state's enum value is the index into the palette, so the order of the colours
            // must match the order of the enum.
            Assert.Contains(shapes, s => s.Kind == ShapeKind.Rectangle && s.Color == states[(int)state]);
        }
        Assert.Contains(shapes, s => s.Kind == ShapeKind.Text && s.Text == caption);
        // Shape coordinates are fractions of the picture, from 0 to 1. The extra 0.0001 absorbs
        // float rounding where a shape ends exactly at the edge.
        Assert.All(shapes, s => Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= 1.0001f && s.Y + s.Height <= 1.0001f, $"{s} leaves the picture"));
    }
}
