namespace Mosslark.Game.Texts;

/// <summary>The game's texts in German.</summary>
public static class GermanTexts
{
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
        },

        Board = new()
        {
        },

        Speed = new()
        {
        },

        Ads = new()
        {
        },

        Pad = new()
        {
        },

        Meaning = new()
        {
        },
    };
}
