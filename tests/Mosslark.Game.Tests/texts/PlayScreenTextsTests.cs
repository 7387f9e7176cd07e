/*
 * Checks the wording met while playing, in German, French and Spanish: board notices, hard mode
 * rules, the speed lobby and run, the tutorial, the consent form and the simulated ad. Expected
 * texts are written out in full, so a change to a language table has to be repeated here. Most
 * tests boot a game on a store from In, play until the text appears and read it from its node. The
 * hard mode cases need no game and call the rule directly with the language's board texts.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Classic;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Tests.Texts;

/// <summary>The board, the speed game, the ads and the pad legend in the language the player chose.</summary>
public class PlayScreenTextsTests
{
    /// <summary>
    /// The language has to be in the store before the harness boots from it, as texts are chosen
    /// from what is found there.
    /// </summary>
    private static MemoryPreferenceStore In(string language)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Language", language);
        store.SetInt("ShowTut", 1);
        return store;
    }

    /// <summary>
    /// A list of one word makes the target known and has it drawn again after each solve, so tests
    /// can spell "crab" as often as they like. The list goes in after Boot because it is set on the
    /// game's context.
    /// </summary>
    private static GameHarness SpeedIn(string language, GameServices? services = null)
    {
        var game = new GameHarness(In(language), services: services).Boot();
        game.UseWords(0, "crab");
        return game;
    }

    [Theory]
    [InlineData("de", "Zu wenige Buchstaben", "TIPP", "▶", "TAGESWORT #1")]
    [InlineData("fr", "Pas assez de lettres", "INDICE", "PUB", "MOT DU JOUR #1")]
    [InlineData("es", "Faltan letras", "PISTA", "▶", "RETO DIARIO #1")]
    public void TheBoardsNoticesAndTopBarSpeakThePlayersLanguage(string language, string shortRow, string hint, string hintByAd, string dailyTitle)
    {
        using var game = ClassicPlay.Boot(In(language));
        game.OpenClassicWithTarget("crane");
        // Three letters in a five-letter row, so Enter brings up the notice about a short row
        // instead of scoring a guess.
        game.Type("cra");
        game.Key(KeyInput.Of(KeyCode.Enter));

        Assert.Equal(shortRow, game.TextOf("TxtNotice"));
        Assert.Equal(hint, UiKit.LabelOf(game.Get<Button>("GameBtHint")).text);
        Assert.Equal(hintByAd, game.TextOf("TxtInfoHint"));
        // The classic board is left first, so that the title read next belongs to the daily game.
        game.Leave();
        game.OpenDaily();
        Assert.Equal(dailyTitle, game.TextOf("GameTitle"));
    }

    [Fact]
    public void AHintAdThatWasSkippedIsToldInTheLanguage()
    {
        using var game = ClassicPlay.Boot(In("fr"));
        // The answer is set before the hint is pressed, so the ad request comes back as skipped
        // and the notice about it appears.
        ScriptedAds.Install(game).rewardedAnswer = ShowResultADS.Skipped;
        game.OpenClassicWithTarget("crane");
        game.Press("GameBtHint");
        Assert.Equal("Pub passée, réessaie", game.TextOf("TxtNotice"));
    }

    /// <summary>A board of <paramref name="guesses"/> scored against <paramref name="target"/>.</summary>
    private static List<List<(string, StateLetter)>> Scored(string target, params string[] guesses) =>
        [.. guesses.Select(guess => guess.Select((c, i) => (c.ToString(), GuessScoring.ScoreLetter(c.ToString(), i, guess, target))).ToList())];

    /// <summary>
    /// Each case breaks one rule set by the scored guess. After "cramp" against "crane" the letters
    /// C, R and A are fixed, so "crest" fails on the third. After "nacre", "prone" lacks both A and
    /// C, and A is the one named. "leech" against "level" proves two Es, but "lemon" has one. The
    /// two French place cases differ on purpose, since the first ordinal is written "1re" and the
    /// third "3e".
    /// </summary>
    public static TheoryData<string, string, string[], string, string> HardModeCases => new()
    {
        { "en", "crane", ["cramp"], "crest", "3rd letter must be A" },
        { "de", "crane", ["cramp"], "crest", "3. Buchstabe muss A sein" },
        { "de", "abbey", ["babes"], "xabey", "Das Wort muss zweimal B enthalten" },
        { "fr", "crane", ["cramp"], "trace", "La 1re lettre doit être C" },
        { "fr", "crane", ["cramp"], "crest", "La 3e lettre doit être A" },
        { "fr", "crane", ["nacre"], "prone", "Le mot doit contenir A" },
        { "es", "crane", ["cramp"], "crest", "La 3.ª letra debe ser A" },
        { "es", "level", ["leech"], "lemon", "La palabra debe tener la E dos veces" },
    };

    /// <summary>
    /// Scores the earlier guesses, then asks only for the first broken rule, so the wording is
    /// tested without a screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(HardModeCases))]
    public void HardModeNamesTheBrokenRuleInTheLanguage(string language, string target, string[] guesses, string guess, string notice) =>
        Assert.Equal(notice, HardModeRule.FirstBroken(guess, Scored(target, guesses), GameTexts.Of(WordLanguage.Of(language)!).Board));

    [Theory]
    [InlineData("de", "TEMPO", "6 BUCHSTABEN", "Frei ab 10 Punkten.", "★ REKORD")]
    [InlineData("fr", "VITESSE", "6 LETTRES", "Débloqué dès 10 points.", "★ RECORD")]
    [InlineData("es", "VELOCIDAD", "6 LETRAS", "Se desbloquea con 10 puntos.", "★ RÉCORD")]
    public void TheSpeedLobbyNamesItsCardsInTheLanguage(string language, string title, string card, string unlock, string best)
    {
        using var game = SpeedIn(language);
        game.OpenSpeed();

        Assert.Equal(title, game.TextOf("TxtSpeedLobbyTitle"));
        // The lobby's card and the screen it opens call the game by one name.
        Assert.Equal(game.Context.Texts.Lobby.SpeedName, title);
        Assert.Equal(card, game.Node("BtSpeedWord6").FindDescendant("Title")!.GetComponent<Text>()!.text);
        // The store holds no bests, so six letters is still locked and its label shows the 10
        // points it needs.
        Assert.Equal(unlock, game.TextOf("TxtSpeedUnlock6"));
        Assert.Equal(best, game.TextOf("TxtSpeedBestCaption"));
    }

    [Fact]
    public void ASpeedGameInGermanToldFromItsFirstWordToItsEnd()
    {
        using var game = SpeedIn("de");
        ScriptedAds.Install(game);
        // Adding the negative of the current value brings the hints to zero whatever the game
        // starts with. The label then shows the ad mark in place of a number.
        game.Context.settings.numberHints.Add(-game.Context.settings.numberHints.Value);
        game.StartSpeed();
        Assert.Equal("▶", game.TextOf("TxtSpeedHints"));
        Assert.Equal("MISCHEN", game.TextOf("BtSpeedResetCaption"));

        // These are the letters of "crab" in an order that the list of one word doesn't contain,
        // which brings the dictionary notice and not a solve.
        game.PutLetters("brac");
        Assert.Equal("Das Wort steht nicht im Wörterbuch", game.TextOf("TxtSpeedNotice"));
        // Five points are just enough to open five letters, which the end panel announces below.
        // They also beat a best of zero, hence the new record.
        for (var i = 0; i < 5; i++)
        {
            game.SpellTarget();
        }
        var speed = game.Speed();
        // Restarting the clock makes one step of the word's full time end it exactly, regardless
        // of time already used.
        speed.Run.RestartClock();
        game.Step(speed.timeGame);
        Assert.Equal("ZEIT UM!", game.TextOf("TxtSpeedTimeUp"));
        // This is the wording for a continue paid by an ad, shown because ads were installed
        // before the run began.
        Assert.Equal("Schau kurz Werbung und behalte dieses Wort, seine Buchstaben und deine Punkte.", game.TextOf("TxtSpeedTimeUpInfo"));

        // Refusing the continue ends the run; the end panel is read after a short wait.
        game.Press("BtSpeedNo");
        game.Advance(0.2);
        Assert.Equal("5 BUCHSTABEN FREIGESCHALTET", game.TextOf("TxtSpeedUnlocked"));
        Assert.Equal("NEUER REKORD", game.Node("SpeedNewBest").FindDescendant("Label")!.GetComponent<Text>()!.text);
        Assert.Equal("DAS WORT WAR", game.TextOf("TxtSpeedEndTargetCaption"));
    }

    [Fact]
    public void TheSpeedTutorialAndItsPadLegendInSpanish()
    {
        using var game = SpeedIn("es");
        game.StartSpeed();
        game.Press("BtSpeedTut");

        Assert.Equal("CÓMO SE JUEGA", game.TextOf("TxtSpeedHowTo"));
        Assert.Equal("Teclado: escribe las letras; Retroceso quita una.", game.TextOf("TxtSpeedTutLine4"));
        // Each caption node is named after its button, so the expected words follow the order of
        // the array: D-PAD, A, Y, B.
        Assert.Equal(["Mover", "Colocar", "Quitar", "Atrás"], new[] { "D-PAD", "A", "Y", "B" }.Select(b => game.Node("SpeedTutorial").FindDescendant($"Pad{b}Caption")!.GetComponent<Text>()!.text));
        // Joins the example's cells in the order of their nodes, which checks that the sample word
        // is a Spanish one too.
        Assert.Equal("GATO", string.Concat(game.Node("ExampleSlots").Children.Select(cell => cell.FindDescendant("Letter")!.GetComponent<Text>()!.text)));
    }

    [Fact]
    public void TheConsentFormAndTheStandInAdSpeakThePlayersLanguage()
    {
        // The simulated form is told that consent is required, so it appears by itself once some
        // time has passed after boot.
        var services = new GameServices { adSdk = new SimulatedMediationSdk(), consentForm = new SimulatedConsentForm(consentRequired: true) };
        using var game = SpeedIn("de", services);
        game.Advance(5);
        Assert.Equal("Deine Privatsphäre", game.TextOf("TxtConsentTitle"));
        Assert.Equal("Ablehnen", UiKit.LabelOf(game.Get<Button>("BtConsentDecline")).text);
        // The form is answered before the ad is requested, and time is advanced again in between.
        game.Press("BtConsentDecline");
        game.Advance(3);

        // Asks for the ad directly with a placement name. The callback ignores the result, because
        // only the texts on the ad are read.
        game.Context.ads.ShowRewardedVideoAd("Hint", _ => { });
        Assert.Equal("Beispielanzeige mit Belohnung", game.TextOf("TxtAdTitle"));
        Assert.Equal("Platzierung: Hint", game.TextOf("TxtAdPlacement"));
        // Only the beginning is compared, since the rest of the line changes with the countdown.
        Assert.StartsWith("Belohnung in ", game.TextOf("TxtAdCountdown"), StringComparison.Ordinal);
        Assert.Equal("Überspringen", UiKit.LabelOf(game.Get<Button>("BtAdSkip")).text);
    }
}
