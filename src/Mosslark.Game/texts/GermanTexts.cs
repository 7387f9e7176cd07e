using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in German.</summary>
public static class GermanTexts
{
    public static readonly GameTexts Table = new()
    {
        Lobby = new()
        {
        },

        Settings = new()
        {
        },

        Statistics = new()
        {
        },

        PastDays = new()
        {
        },

        EndPanel = new()
        {
        },

        Tutorial = new()
        {
        },

        Rate = new()
        {
        },

        Storage = new()
        {
        },

        Refusal = new()
        {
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

        Meaning = new()
        {
        },
    };
}
