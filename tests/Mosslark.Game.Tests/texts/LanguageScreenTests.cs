/*
 * Checks that screens built with German, Spanish or French set show that language's text. A table
 * describes each screen once: how to bring it up, which node to read and which entry of GameTexts
 * it should show. A single theory crosses the table with the three languages, boots a game on a
 * store that already holds the language, brings the screen up and compares the node's text with
 * the table entry. It also requires the text to differ from English.
 */
using System.Globalization;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Languages;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Daily;
using Mosslark.Game.Tests.Screens;
using Mosslark.Game.Tests.Support;
using Mosslark.Game.Texts;
using static Mosslark.Game.Tests.Classic.ClassicPlay;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Texts;

/// <summary>Each screen, built with the player's language set, shows that language's texts.</summary>
public class LanguageScreenTests
{
    /// <summary>
    /// Describes one screen. Show runs on the booted game and brings the screen up. Node is a path
    /// whose first part is looked up in the whole game and whose later parts are looked up within
    /// the node before. Expected picks the text from whichever language table it is given, so it
    /// serves both the translation and the English comparison. Store makes a fresh store for each
    /// case, since tests write to it; null stands for an empty one.
    /// </summary>
    private sealed record Screen(Action<GameHarness> Show, string Node, Func<GameTexts, string> Expected, Func<MemoryPreferenceStore>? Store = null);

    /// <summary>
    /// The key names the case and is all the theory data carries; the delegates are fetched from
    /// here inside the test. They run only after boot, so a step such as guessing
    /// Controller.wordTarget reads the word of the game just opened. Some entries need a particular
    /// state first: the daily card shows its ready text only once the clock is moved, and the hard
    /// mode notice only after a guess stands on the board. Where a label is assembled from several
    /// texts, Expected assembles it in the same way.
    /// </summary>
    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["lobby title line"] = new(_ => { }, "Subtitle", t => t.Lobby.Subtitle),
        ["lobby daily card"] = new(g => g.Clock.SetLocal(DailyPlay.NoonOf(30)), "TxtReady", t => t.Lobby.DailyReady),
        ["lobby daily card, before the first day"] = new(_ => { }, "TxtReady", t => t.Lobby.DailyStartsOn),
        ["lobby classic length"] = new(_ => { }, "TxtModeClassic", t => t.Lobby.ClassicLength(5)),
        ["lobby finished daily"] = new(_ => { }, "TxtStatusDaily", t => t.Lobby.DailyWon, () => FinishedChallenge(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Local), won: true)),
        ["settings"] = new(g => g.Press("BtLobbySetting"), "ToggleHardMode/Caption", t => t.Settings.HardMode),
        ["settings, no vibration"] = new(g => g.Press("BtLobbySetting"), "TxtNoVibration", t => t.Settings.NoVibration),
        ["settings, hard mode held"] = new(g => { g.OpenClassicWithTarget("crane"); g.Guess("cramp"); g.Press("GameBtSetting"); }, "TxtHardModeLocked", t => t.Settings.HardModeLocked),
        ["statistics"] = new(g => g.Press("BtLobbyHistory"), "DailyTxtNumberMaxStreakCaption", t => t.Statistics.MaxStreak),
        ["past days, none yet"] = new(g => g.OpenPastDays(), "TxtNoPastDays", t => t.PastDays.NoPastDays),
        ["past days"] = new(g => { g.Clock.SetLocal(DailyPlay.NoonOf(30)); g.OpenPastDays(); }, "PastDay0/Result", t => t.PastDays.NotPlayed),
        ["past days' dates"] = new(g => { g.Clock.SetLocal(DailyPlay.NoonOf(30)); g.OpenPastDays(); }, "PastDay0/Date", t => t.PastDays.RowDateOf(new DateOnly(2027, 1, 21))),
        ["classic end"] = new(g => { g.OpenClassicWithTarget("crane"); g.Guess("crane"); g.AwaitEndPanel(); }, "Win/Caption", t => t.EndPanel.WinClassic),
        ["classic end's figures"] = new(g => { g.OpenClassicWithTarget("crane"); g.Guess("crane"); g.AwaitEndPanel(); }, "EndGameTxtGuessesCaption", t => t.EndPanel.Guesses),
        ["finished board"] = new(g => { g.OpenClassicWithTarget("crane"); g.Guess("crane"); g.AwaitEndPanel(); g.Press("BtCloseEndGame"); }, "BtFinishedOnward/Label", t => t.EndPanel.NewGame),
        ["daily end"] = new(g => { g.OpenDaily(); g.Guess(Controller.wordTarget); g.AwaitEndPanel(); }, "WinDaily/Caption", t => t.EndPanel.WinToday),
        ["daily end, shared"] = new(g => { g.OpenDaily(); g.Guess(Controller.wordTarget); g.AwaitEndPanel(); g.Press("GameBtShareDaily"); }, "GameBtShareDailyNotice", t => t.EndPanel.Copied),
        ["how to play"] = new(g => { g.OpenClassic(); g.Press("GameBtHowToPlay"); }, "BtTutorialDone/Label", t => t.Tutorial.GotIt),
        ["rate prompt"] = new(g => { g.OpenClassic(); ClassicPlay.Shell.objRate!.SetActive(true); }, "RateMessage", t => t.Rate.Ask),
        ["rate prompt, thanked"] = new(g => { g.OpenClassic(); ClassicPlay.Shell.objRate!.SetActive(true); g.Step(); g.Press("BtStar2"); g.Press("BtRateUs"); }, "BtRateUs/Label", t => t.Rate.Close),
        ["storage card"] = new(g => g.Step(), "DamagedTitle", t => t.Storage.DamagedTitle, () => new ScreenLayoutTests.AilingStore()),
        ["storage card, original not kept"] = new(g => g.Step(), "DamagedWhere", t => $"{t.Storage.KeptWhatItCould} {string.Format(CultureInfo.InvariantCulture, t.Storage.OriginalNotKept, t.Storage.NotAllowed)}", () => new ScreenLayoutTests.AilingStore { Damage = new("/home/joueur/.local/share/Mosslark/preferences.json", NothingRead: false, KeptAt: null, NotKeptBecause: new(StorageProblemKind.NotAllowed)) }),
        ["storage strip"] = new(g => g.Step(), "SaveFailedReason", t => $"{StorageWording.Capitalized(t.Storage.DiskFull)}. {t.Storage.KeepsTrying}", () => new ScreenLayoutTests.AilingStore()),
    };

    /// <summary>
    /// Crosses the 23 screens with three languages into 69 cases, so a new entry in the table is
    /// tested in each of them without further work. English is left out because the test demands a
    /// text that differs from it.
    /// </summary>
    public static TheoryData<string, string> ScreensInLanguages()
    {
        var data = new TheoryData<string, string>();
        foreach (var screen in Screens.Keys)
        {
            foreach (var code in new[] { "de", "es", "fr" })
            {
                data.Add(screen, code);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensInLanguages))]
    public void AScreenBuiltInALanguageShowsThatLanguagesText(string screen, string code)
    {
        var (show, node, expected, store) = Screens[screen];
        // A store that comes with its own content, such as a finished daily game, is kept and only
        // gains the language.
        var preferences = store?.Invoke() ?? new MemoryPreferenceStore();
        // Has to be written before Boot, because the screens take their texts as they are built.
        preferences.SetString("Language", code);
        using var game = Boot(preferences);
        show(game);
        // Lets one step pass after the screen is brought up, so that texts set during an update
        // are in place before they are read.
        game.Step();

        var path = node.Split('/');
        // Walks the path from left to right: "PastDay0/Result" finds PastDay0 in the game, then
        // Result inside it. A path without a slash has nothing left to walk and reads the first
        // node itself. Names such as Caption and Label occur under several parents, which is why
        // the parent is given.
        var shown = path.Skip(1).Aggregate(game.Node(path[0]), Within).GetComponent<Text>()!.text;
        var texts = GameTexts.Of(WordLanguage.Of(code)!);
        Assert.Equal(expected(texts), shown);
        // Without this, a table entry left in English would pass, as expected and shown text would
        // agree. It also means that a text suits the table above only if it differs from English
        // in all three languages; a word spelled alike in one of them would fail here.
        Assert.NotEqual(expected(EnglishTexts.Table), shown);
    }
}
