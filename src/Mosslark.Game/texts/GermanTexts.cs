/*
 * Supplies the German wording through a single static table, which `GameTexts.Of` hands out for
 * the language code "de". The table has the same sections and members as the other languages, so
 * screens can read a text without knowing which language is active. Constant strings are ready to
 * show, strings with {0} need a value put in first, and lambdas take their values as arguments and
 * return a finished sentence. The properties are init-only, so a wording is changed here and not
 * at run time, and every caller for this language gets the same instance.
 */
using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in German.</summary>
public static class GermanTexts
{
    /// <summary>
    /// German marks ordinals with a dot, so `LetterMustBe` needs no special case for place 1:
    /// places 1 and 3 give "1." and "3. Buchstabe". The same dot follows {1} in both date patterns:
    /// "Do.", 3, "Mai" and 2029 turn `RowDate` into "Do., 3. Mai 2029" and `PageDate` into "3. Mai
    /// 2029". Abbreviated names carry their own dot, so the patterns add none after {0} or {2}.
    /// `ScoreToUnlock` uses the dative after "ab": "1 Punkt", but "10 Punkten". `GuessMustContain`
    /// says "ein" for 1, "zweimal" for 2 and "3-mal" for 3. `EndPanel.NextWordIn` ends in a space,
    /// unlike its `Lobby` namesake; keep it when editing.
    /// </summary>
    public static readonly GameTexts Table = new()
    {
        Lobby = new()
        {
            Title = "MOSSLARK",
            Subtitle = "Finde das versteckte Wort",
            ClassicName = "KLASSISCH",
            ClassicLength = letters => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{letters} {(letters == 1 ? "BUCHSTABE" : "BUCHSTABEN")}"),
            Play = "SPIELEN →",
            BestStreak = "BESTE SERIE",
            DailyName = "TAGESRÄTSEL",
            DailyAbout = "Jeden Tag ein neues Wort",
            PastDays = "FRÜHERE TAGE",
            DailyReady = "DAS WORT DES TAGES IST DA →",
            DailyContinue = "WEITER MIT DEM WORT DES TAGES →",
            DailyStartsOn = "TAGESRÄTSEL AB 24. DEZEMBER 2026",
            DailyWon = "GELÖST",
            DailyLost = "VERLOREN",
            NextWordIn = "NÄCHSTES WORT IN",
            NoNextWord = "KEIN NÄCHSTES WORT",
            SpeedName = "TEMPO",
            SpeedAbout = "Ordne Buchstaben gegen die Uhr",
            BestScore = "REKORD",
            Statistics = "STATISTIK",
            Settings = "⚙ EINSTELLUNGEN",
        },

        Settings = new()
        {
            Title = "EINSTELLUNGEN",
            DarkMode = "Dunkles Design",
            ColourBlind = "Farben für Farbenblinde",
            Sound = "Ton",
            Vibration = "Vibration",
            ReduceMotion = "Weniger Bewegung",
            HardMode = "Schwerer Modus",
            HardModeLocked = "Gesperrt, bis dieses Spiel endet",
            HardModeRefused = "Der Modus lässt sich nur vor dem ersten Versuch ändern",
            NoVibration = "gibt es auf diesem Gerät nicht",
            VibrationReduced = "aus bei „Weniger Bewegung“",
            ClassicLength = "Buchstaben im klassischen Spiel",
            Language = "Sprache",
            LengthLetters = "Buchstaben",
            HowToPlay = "? SO WIRD GESPIELT",
            TargetWord = "Gesuchtes Wort",
        },

        Statistics = new()
        {
            Title = "STATISTIK",
            Classic = "KLASSISCH",
            Daily = "TAGESRÄTSEL",
            Played = "Gespielt",
            WinRate = "Siegquote",
            CurrentStreak = "Aktuelle Serie",
            MaxStreak = "Beste Serie",
        },

        PastDays = new()
        {
            Title = "FRÜHERE TAGE",
            NoPastDays = "Noch keine früheren Tage: Jedes Tagesrätsel kommt am Tag danach in diese Liste.",
            Newer = "‹ NEUER",
            Older = "ÄLTER ›",
            Newest = "« NEUESTE",
            Oldest = "ÄLTESTE »",
            NewerMonth = "‹ MONAT",
            OlderMonth = "MONAT ›",
            OldestUnfinished = "ÄLTESTER OFFENER TAG",
            WonIn = guesses => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"GELÖST IN {guesses}"),
            Lost = "VERLOREN",
            InProgress = "ANGEFANGEN",
            NotPlayed = "NICHT GESPIELT",
            RowDate = "{0}, {1}. {2} {3}",
            PageDate = "{1}. {2} {3}",
            Weekdays = ["So.", "Mo.", "Di.", "Mi.", "Do.", "Fr.", "Sa."],
            Months = ["Jan.", "Feb.", "März", "Apr.", "Mai", "Juni", "Juli", "Aug.", "Sept.", "Okt.", "Nov.", "Dez."],
        },

        EndPanel = new()
        {
            WinClassic = "Du hast das Wort gefunden!",
            WinToday = "Das Tagesrätsel ist gelöst!",
            WinPastDay = day => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Rätsel #{day} ist gelöst!"),
            LoseClassic = "Keine Versuche mehr",
            LoseDaily = "Diesmal nicht",
            TheWordWas = "Das Wort war",
            Guesses = "Versuche",
            CurrentStreak = "Aktuelle Serie",
            Share = "TEILEN",
            Copied = "In die Zwischenablage kopiert",
            NewGame = "NEUES SPIEL",
            Continue = "WEITER",
            Result = "ERGEBNIS",
            NextWordIn = "NÄCHSTES WORT IN ",
            NewWordReady = "EIN NEUES WORT IST DA",
            NoNextWord = "ES GIBT KEIN NÄCHSTES WORT",
        },

        Tutorial = new()
        {
            Title = "SO WIRD GESPIELT",
            Rules = "Errate das versteckte Wort. Jeder Versuch muss ein Wort der Liste sein und seine Reihe füllen. Danach färben sich die Buchstaben:",
            GotIt = "ALLES KLAR",
            ExampleRight = "BLUME",
            ExampleElsewhere = "KREIS",
            ExampleAbsent = "MILCH",
            GreenRight = "Grün: an der richtigen Stelle",
            GoldElsewhere = "Gold: im Wort, aber woanders",
            GreyAbsent = "Grau: nicht im Wort",
            OrangeRight = "Orange: an der richtigen Stelle",
            BlueElsewhere = "Blau: im Wort, aber woanders",
        },

        Rate = new()
        {
            Title = "MOSSLARK BEWERTEN",
            Ask = "Gefällt dir das Spiel? Sag es uns mit ein paar Sternen.",
            Rate = "BEWERTEN",
            ThanksFiveStars = "Danke für die fünf Sterne!",
            ThanksFewer = "Danke für deine Bewertung!",
            Close = "SCHLIESSEN",
        },

        Storage = new()
        {
            SaveFailedTitle = "Dein Fortschritt kann nicht gespeichert werden",
            KeepsTrying = "Das Spiel versucht es weiter.",
            DamagedTitle = "Ein Teil deines Fortschritts war nicht lesbar",
            UnreadableTitle = "Dein gespeicherter Fortschritt war nicht lesbar",
            NothingRead = "Nichts davon war lesbar, darum fängt das Spiel von vorn an.",
            RecordNothingRead = "Laufende Spiele und Bestwerte waren nicht lesbar, darum fangen sie von vorn an.",
            KeptWhatItCould = "Das Spiel hat behalten, was lesbar war.",
            OriginalBeside = "Das Original liegt daneben:",
            OriginalKeptAt = "Die Originaldatei liegt hier:",
            OriginalNotKept = "Das Original ließ sich nicht beiseitelegen ({0}), darum wird nichts darüber gespeichert:",
            ThePreferences = "die Einstellungen",
            Ok = "OK",
        },

        Refusal = new()
        {
            AlreadyRunningTitle = "Mosslark läuft bereits.",
            AnotherCopy = "Das Spiel ist schon geöffnet und nutzt den Datenordner {0}.",
            SwitchToIt = "Wechsle zu seinem Fenster, um weiterzuspielen.",
            FolderUnusableTitle = "Mosslark kann nicht starten: Der Datenordner ist nicht nutzbar.",
            Folder = "Ordner: {0}",
            Problem = "Problem: {0}.",
            WhatToDo = "Was tun: {0}",
            PressToClose = "Zum Schließen eine beliebige Taste drücken.",
        },

        Board = new()
        {
            WrongLength = "Zu wenige Buchstaben",
            NotInWordList = "Wort nicht im Wörterbuch",
            NoWordList = "Die Wortliste für diese Länge ließ sich nicht laden",
            LettersComplete = "Alle Buchstaben sind schon bekannt",
            LastLetter = "Den letzten Buchstaben musst du selbst finden",
            LetterMustBe = (place, letter) => string.Create(CultureInfo.InvariantCulture, $"{place}. Buchstabe muss {letter} sein"),
            GuessMustContain = (letter, times) => times switch
            {
                1 => $"Das Wort muss ein {letter} enthalten",
                2 => $"Das Wort muss zweimal {letter} enthalten",
                _ => string.Create(CultureInfo.InvariantCulture, $"Das Wort muss {times}-mal {letter} enthalten"),
            },
            DailyTitle = day => string.Create(CultureInfo.InvariantCulture, $"TAGESWORT #{day}"),
            Hint = "TIPP",
            HintByAd = "▶",
            WinWords = ["KLASSE", "GENIAL", "SPITZE", "GROSSARTIG"],
        },

        Speed = new()
        {
            Title = "TEMPO",
            Tagline = "Leg jedes Wort, bevor sich der Ring schließt.",
            BestOfAll = "★ REKORD",
            Best = "REKORD",
            Play = "SPIELEN →",
            Letters = length => string.Create(CultureInfo.InvariantCulture, $"{length} BUCHSTABEN"),
            ScoreToUnlock = score => string.Create(CultureInfo.InvariantCulture, $"Frei ab {score} {(score == 1 ? "Punkt" : "Punkten")}."),
            Score = "PUNKTE",
            Shuffle = "MISCHEN",
            Hint = "TIPP",
            Check = "PRÜFEN",
            HintByAd = "▶",
            Paused = "PAUSE",
            GoingOnIn = seconds => string.Create(CultureInfo.InvariantCulture, $"PAUSE · WEITER IN {seconds}"),
            TimeUp = "ZEIT UM!",
            ContinueByAd = "Schau kurz Werbung und behalte dieses Wort, seine Buchstaben und deine Punkte.",
            ContinueFree = "Behalte dieses Wort, seine Buchstaben und deine Punkte – einmal pro Runde.",
            ContinueSpent = "In dieser Runde hast du schon einmal weitergespielt.",
            Continue = "WEITER",
            NoThanks = "NEIN, DANKE",
            LeaveTitle = "RUNDE BEENDEN?",
            LeaveInfo = "Dein Rekord bleibt; das Wort dieser Runde ist verloren.",
            KeepPlaying = "WEITERSPIELEN",
            EndRun = "BEENDEN",
            GameOver = "SPIEL VORBEI",
            WordWas = "DAS WORT WAR",
            PlayAgain = "NOCH MAL",
            Home = "MENÜ",
            LengthsUnlocked = lengths => $"{SpeedTexts.Listed(lengths, "UND")} BUCHSTABEN FREIGESCHALTET",
            NewBest = "NEUER REKORD",
            HowToPlay = "SO GEHT’S",
            Rules =
            [
                "Leg aus den gemischten Buchstaben ein Wort, bevor sich der Ring schließt.",
                "Klick oder tipp einen Buchstaben, um ihn zu setzen; klick einen gesetzten an, um ihn zurückzulegen.",
                "Ist das letzte Feld voll, wird geprüft: Jedes Wort aus diesen Buchstaben bringt einen Punkt.",
                "Du hängst fest? ★ zeigt den nächsten Buchstaben, ↻ mischt neu.",
            ],
            KeyboardRule = "Tastatur: Tipp die Buchstaben, die Rücktaste nimmt einen zurück.",
            GamepadRule = "Gamepad: Mit dem Steuerkreuz über die Buchstaben, A setzt einen, Y nimmt einen zurück.",
            ForExample = "ZUM BEISPIEL",
            ExampleTiles = "SUAH",
            ExampleWord = "HAUS",
            GotIt = "ALLES KLAR",
            NotAWord = "Das Wort steht nicht im Wörterbuch",
            NoWords = "Keine Wörter für diese Länge",
        },

        Ads = new()
        {
            RewardSkipped = "Übersprungen – versuch’s noch mal",
            RewardFailed = "Bitte prüf deine Internetverbindung",
            ConsentTitle = "Deine Privatsphäre",
            ConsentBody = "Mosslark ist kostenlos, weil es Werbung zeigt. Wenn du zustimmst, dürfen unsere Werbepartner Daten von diesem Gerät nutzen, um Werbung auszuwählen, die zu dir passt. Ohne Zustimmung siehst du trotzdem Werbung, nur ohne diese Daten ausgewählt.",
            Accept = "Zustimmen",
            Decline = "Ablehnen",
            AdBadge = "Anzeige",
            SampleAd = "Beispielanzeige",
            SampleRewardedAd = "Beispielanzeige mit Belohnung",
            NoPlacement = "Keine Platzierung",
            Placement = placement => "Platzierung: " + placement,
            AdBody = "Hier könnte deine Werbung stehen",
            Skip = "Überspringen",
            RewardIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Belohnung in {seconds} s"),
            RewardEarned = "Belohnung erhalten ✓",
            AdEndsIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Werbung endet in {seconds} s"),
            AdFinished = "Werbung vorbei",
            Banner = "Beispielbanner · Mosslark",
        },

        Pad = new()
        {
            Move = "Bewegen",
            Press = "Drücken",
            Place = "Setzen",
            TakeBack = "Zurücknehmen",
            Enter = "Eingabe",
            Delete = "Löschen",
            Back = "Zurück",
        },
    };
}
