namespace Mosslark.Game.Texts;

/// <summary>The game's texts in French.</summary>
public static class FrenchTexts
{
    public static readonly GameTexts Table = new()
    {
        Lobby = new()
        {
            Title = "MOSSLARK",
            Subtitle = "Trouve le mot caché",
            ClassicName = "CLASSIQUE",
            ClassicLength = letters => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{letters} {(letters == 1 ? "LETTRE" : "LETTRES")}"),
            Play = "JOUER →",
            BestStreak = "MEILLEURE SÉRIE",
            DailyName = "DÉFI DU JOUR",
            DailyAbout = "Un mot de cinq lettres par jour",
            PastDays = "JOURS PASSÉS",
            DailyReady = "LE MOT DU JOUR EST PRÊT →",
            DailyContinue = "REPRENDS LE MOT DU JOUR →",
            DailyStartsOn = "DÉFI DU JOUR DÈS LE 24 DÉCEMBRE 2026",
            DailyWon = "RÉUSSI",
            DailyLost = "RATÉ",
            NextWordIn = "PROCHAIN MOT DANS",
            NoNextWord = "PAS DE MOT SUIVANT",
            SpeedName = "VITESSE",
            SpeedAbout = "Démêle les mots contre la montre",
            BestScore = "RECORD",
            Statistics = "STATISTIQUES",
            Settings = "⚙ RÉGLAGES",
        },

        Settings = new()
        {
            Title = "RÉGLAGES",
            DarkMode = "Mode sombre",
            ColourBlind = "Couleurs pour daltoniens",
            Sound = "Son",
            Vibration = "Vibration",
            ReduceMotion = "Réduire les animations",
            HardMode = "Mode difficile",
            HardModeLocked = "Verrouillé jusqu'à la fin de la partie",
            HardModeRefused = "Modifiable seulement avant le premier essai",
            NoVibration = "indisponible sur cet appareil",
            VibrationReduced = "coupée par « Réduire les animations »",
            ClassicLength = "Lettres du jeu classique",
            Language = "Langue",
            LengthLetters = "lettres",
            HowToPlay = "? COMMENT JOUER",
            TargetWord = "Mot à trouver",
        },

        Statistics = new()
        {
            Title = "STATISTIQUES",
            Classic = "CLASSIQUE",
            Daily = "DÉFI DU JOUR",
            Played = "Parties",
            WinRate = "% victoires",
            CurrentStreak = "Série actuelle",
            MaxStreak = "Meilleure série",
        },

        PastDays = new()
        {
            Title = "JOURS PASSÉS",
            NoPastDays = "Pas encore de jours passés : chaque défi rejoint cette liste le lendemain.",
            Newer = "‹ RÉCENTS",
            Older = "ANCIENS ›",
            Newest = "« DERNIERS",
            Oldest = "PREMIERS »",
            NewerMonth = "‹ MOIS",
            OlderMonth = "MOIS ›",
            OldestUnfinished = "PLUS ANCIEN NON TERMINÉ",
            WonIn = guesses => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"GAGNÉ EN {guesses}"),
            Lost = "RATÉ",
            InProgress = "EN COURS",
            NotPlayed = "PAS JOUÉ",
            RowDate = "{0} {1} {2} {3}",
            PageDate = "{1} {2} {3}",
            Weekdays = ["dim.", "lun.", "mar.", "mer.", "jeu.", "ven.", "sam."],
            Months = ["janv.", "févr.", "mars", "avr.", "mai", "juin", "juil.", "août", "sept.", "oct.", "nov.", "déc."],
        },

        EndPanel = new()
        {
            WinClassic = "Tu as trouvé le mot !",
            WinToday = "Défi du jour réussi !",
            WinPastDay = day => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Défi #{day} réussi !"),
            LoseClassic = "Plus aucun essai",
            LoseDaily = "Pas cette fois",
            TheWordWas = "Le mot était",
            Guesses = "Essais",
            CurrentStreak = "Série actuelle",
            Share = "PARTAGER",
            Copied = "Copié dans le presse-papiers",
            NewGame = "REJOUER",
            Continue = "CONTINUER",
            Result = "RÉSULTAT",
            NextWordIn = "PROCHAIN MOT DANS ",
            NewWordReady = "UN NOUVEAU MOT EST PRÊT",
            NoNextWord = "IL N'Y A PAS DE MOT SUIVANT",
        },

        Tutorial = new()
        {
            Title = "COMMENT JOUER",
            Rules = "Devine le mot caché. Chaque essai doit être un mot de la liste et remplir sa ligne. Après chaque essai, les lettres changent de couleur :",
            GotIt = "COMPRIS",
            ExampleRight = "MONDE",
            ExampleElsewhere = "PIANO",
            ExampleAbsent = "CHIEN",
            GreenRight = "Vert : bien placée",
            GoldElsewhere = "Or : dans le mot, mais mal placée",
            GreyAbsent = "Gris : absente du mot",
            OrangeRight = "Orange : bien placée",
            BlueElsewhere = "Bleu : dans le mot, mais mal placée",
        },

        Rate = new()
        {
            Title = "NOTER MOSSLARK",
            Ask = "Le jeu te plaît ? Dis-le-nous avec quelques étoiles.",
            Rate = "NOTER",
            ThanksFiveStars = "Merci pour les cinq étoiles !",
            ThanksFewer = "Merci pour ta note !",
            Close = "FERMER",
        },

        Storage = new()
        {
            SaveFailedTitle = "Impossible d'enregistrer ta progression",
            KeepsTrying = "Le jeu continue d'essayer.",
            DamagedTitle = "Une partie de ta progression est illisible",
            UnreadableTitle = "Ta progression enregistrée est illisible",
            NothingRead = "Rien n'a pu être lu, le jeu repart donc de zéro.",
            RecordNothingRead = "Aucune partie en cours ni aucun record n'a pu être lu, ils repartent donc de zéro.",
            KeptWhatItCould = "Le jeu a gardé ce qu'il a pu lire.",
            OriginalBeside = "L'original est gardé à côté de :",
            OriginalKeptAt = "Le fichier d'origine est gardé ici :",
            OriginalNotKept = "L'original n'a pas pu être mis de côté ({0}), donc rien n'est enregistré par-dessus :",
            ThePreferences = "les préférences",
            Ok = "OK",
        },

        Refusal = new()
        {
            AlreadyRunningTitle = "Mosslark est déjà ouvert.",
            AnotherCopy = "Une autre fenêtre du jeu utilise le dossier de données {0}.",
            SwitchToIt = "Passe à cette fenêtre pour continuer à jouer.",
            FolderUnusableTitle = "Mosslark ne peut pas démarrer : son dossier de données est inutilisable.",
            Folder = "Dossier : {0}",
            Problem = "Problème : {0}.",
            WhatToDo = "Que faire : {0}",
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
