using System.Text.Json;
using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

/// <summary>Small word lists and the moves of a player on the classic game screen.</summary>
internal static class ClassicPlay
{
    public static readonly string[] FourLetters = ["cart", "care", "lamp", "bolt", "dusk", "fern", "gild", "hymn"];

    public static readonly string[] FiveLetters =
    [
        "crane", "eerie", "linen", "babes", "abbey", "apple", "paper", "nacre", "level", "cramp",
        "brine", "apply", "eagle", "toast", "flame", "ghost", "pride", "stone", "wheat", "plumb",
    ];

    public static readonly string[] SixLetters = ["garden", "planet", "silver", "bright", "frozen", "jungle"];

    public static readonly string[] SevenLetters = ["harvest", "picture", "journey", "blanket", "compass", "lantern"];

    public static TextResource List(params string[] words) => TextResource.FromString("test words", JsonSerializer.Serialize(words));

    /// <summary>A booted game with the tutorial already seen and small word lists for every length.</summary>
    public static GameHarness Boot(MemoryPreferenceStore? store = null, int seed = 1234, DateTime? utcNow = null, string? storePagePrefix = null, IHaptics? haptics = null)
    {
        store ??= new MemoryPreferenceStore();
        if (!store.HasKey("ShowTut"))
        {
            store.SetInt("ShowTut", 1);
        }
        var game = new GameHarness(store, seed, utcNow, storePagePrefix: storePagePrefix, haptics: haptics).Boot();
        game.UseWords(TypeModeWordDaily.FOUR, FourLetters);
        game.UseWords(TypeModeWordDaily.FIVE, FiveLetters);
        game.UseWords(TypeModeWordDaily.SIX, SixLetters);
        game.UseWords(TypeModeWordDaily.SEVEN, SevenLetters);
        return game;
    }

    public static void UseWords(this GameHarness game, TypeModeWordDaily mode, params string[] words) =>
        game.Context.UseWordList((int)mode, List(words));

    public static WordDailyController Controller => Runtime.Running?.FindComponent<WordDailyController>() ?? throw new InvalidOperationException("The game screen has not been opened.");

    public static UIWordDailyController Shell => Runtime.Running?.FindComponent<UIWordDailyController>() ?? throw new InvalidOperationException("The shell has not started.");

    public static WordDailyController OpenClassic(this GameHarness game) => Open(game, TypeGame.CLASSIC);

    public static WordDailyController OpenDaily(this GameHarness game) => Open(game, TypeGame.DAILY_CHALLENGE);

    /// <summary>Opens the classic game with a chosen target, as a saved game holding no guesses yet would.</summary>
    public static WordDailyController OpenClassicWithTarget(this GameHarness game, string target)
    {
        var controller = game.OpenClassic();
        controller.wordTarget = target;
        return controller;
    }

    public static void Leave(this GameHarness game)
    {
        game.Find<WordPuzzleController>().CloseGameWordDaily();
        game.Step();
    }

    /// <summary>
    /// Types a word on the physical keyboard, presses Enter, and waits for the next row to open — or,
    /// when the guess ended the game, for the end panel, which comes once the row has turned over.
    /// </summary>
    public static void Guess(this GameHarness game, string word)
    {
        game.Type(word);
        game.Key(KeyInput.Of(KeyCode.Enter));
        game.Advance(0.2);
        if (Controller.stateGameCurrent is StateGame.END_GAME or StateGame.NONE)
        {
            game.AwaitEndPanel();
        }
    }

    /// <summary>Waits out the last row's turning and the beat after it, until the end panel is up.</summary>
    public static void AwaitEndPanel(this GameHarness game) => game.Advance(EndPanelSeconds);

    /// <summary>From the end of a game to its end panel, at the longest (seven letters).</summary>
    public static double EndPanelSeconds => MotionTimes.RevealSeconds(7) + MotionTimes.EndBeatSeconds;

    public static StateLetter[] States(this ElementWord row) => [.. row.listElementFullText.Select(c => c.stateLetter)];

    public static string Shown(this ElementWord row) => string.Concat(row.listElementFullText.Select(c => c.txtLetter!.text));

    public static ElementBTInputText KeyOf(this WordDailyController controller, char letter) =>
        controller.listBtKeyWord[controller.listIndexKeyButton.IndexOf(letter.ToString())].gameObject.GetComponent<ElementBTInputText>()!;

    /// <summary>The colour a key of that state is painted in the dark theme: spent keys recede, the others take the state colour.</summary>
    public static Engine.Ui.Color DarkKeyColour(this WordDailyController controller, StateLetter state) =>
        state == StateLetter.FAIL ? ThemePalette.SpentKeys[1] : controller.listColor[(int)state];

    public static int[] LockedPositions(this ElementWord row) =>
        [.. row.listElementFullText.Select((c, i) => (c, i)).Where(x => x.c.isNotEdit).Select(x => x.i)];

    private static WordDailyController Open(GameHarness game, TypeGame type)
    {
        game.Find<WordPuzzleController>().PlayGame(type);
        game.Step();
        return Controller;
    }
}
