/*
 * Holds the French wording as one `GameTexts` object, built once when the class is initialised and
 * then shared by its callers. `GameTexts.Of` returns it when the language code is exactly "fr";
 * the switch is case-sensitive, so "FR" would get the English table. Fixed wording is stored as
 * plain strings, while texts whose grammar depends on a number are lambdas that build the sentence
 * on each call. A third kind carries numbered placeholders such as {0}, which the code that shows
 * the text has to fill. Translators can change the words freely but must keep the placeholders and
 * lambda parameters.
 */
using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in French.</summary>
public static class FrenchTexts
{
    /// <summary>
    /// Lambdas choose the French form from the number: `ClassicLength` gives "1 LETTRE" for 1 and
    /// "5 LETTRES" for 5, with 0 also taking the plural. `LetterMustBe` writes "1re" for place 1
    /// and "3e" for place 3. `GuessMustContain` leaves out the count for 1, says "deux fois" for 2,
    /// and sends the rest to the default arm, so 3 gives "3 fois". `PageDate` reuses the numbering
    /// of `RowDate` without {0}, so both fit the same argument order. `Weekdays` starts on Sunday,
    /// the order of .NET's `DayOfWeek`. `ExampleTiles` must stay a shuffle of `ExampleWord`: UOLP
    /// holds the letters of LOUP.
    /// </summary>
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
            MaxStreak = "Record",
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
            PressToClose = "Appuie sur une touche pour fermer.",
        },

        Board = new()
        {
            WrongLength = "Pas assez de lettres",
            NotInWordList = "Mot absent du dictionnaire",
            NoWordList = "Impossible de charger la liste de mots de cette longueur",
            LettersComplete = "Tu connais déjà toutes les lettres",
            LastLetter = "La dernière lettre, c’est à toi de la trouver",
            LetterMustBe = (place, letter) => string.Create(CultureInfo.InvariantCulture, $"La {(place == 1 ? "1re" : $"{place}e")} lettre doit être {letter}"),
            GuessMustContain = (letter, times) => times switch
            {
                1 => $"Le mot doit contenir {letter}",
                2 => $"Le mot doit contenir deux fois {letter}",
                _ => string.Create(CultureInfo.InvariantCulture, $"Le mot doit contenir {times} fois {letter}"),
            },
            DailyTitle = day => string.Create(CultureInfo.InvariantCulture, $"MOT DU JOUR #{day}"),
            Hint = "INDICE",
            HintByAd = "PUB",
            WinWords = ["SPLENDIDE", "BRILLANT", "SUPERBE", "MAGNIFIQUE"],
        },

        Speed = new()
        {
            Title = "VITESSE",
            Tagline = "Forme chaque mot avant que l’anneau se referme.",
            BestOfAll = "★ RECORD",
            Best = "RECORD",
            Play = "JOUER →",
            Letters = length => string.Create(CultureInfo.InvariantCulture, $"{length} LETTRES"),
            ScoreToUnlock = score => string.Create(CultureInfo.InvariantCulture, $"Débloqué dès {score} {(score == 1 ? "point" : "points")}."),
            Score = "SCORE",
            Shuffle = "MÉLANGER",
            Hint = "INDICE",
            Check = "VÉRIFIER",
            HintByAd = "PUB",
            Paused = "PAUSE",
            GoingOnIn = seconds => string.Create(CultureInfo.InvariantCulture, $"PAUSE · REPRISE DANS {seconds}"),
            TimeUp = "TEMPS ÉCOULÉ !",
            ContinueByAd = "Regarde une courte pub pour garder ce mot, ses lettres et ton score.",
            ContinueFree = "Garde ce mot, ses lettres et ton score : une fois par partie.",
            ContinueSpent = "Tu as déjà continué une fois dans cette partie.",
            Continue = "CONTINUER",
            NoThanks = "NON, MERCI",
            LeaveTitle = "ARRÊTER LA PARTIE ?",
            LeaveInfo = "Ton record est gardé ; le mot de cette partie est perdu.",
            KeepPlaying = "REPRENDRE",
            EndRun = "ARRÊTER",
            GameOver = "PARTIE TERMINÉE",
            WordWas = "LE MOT ÉTAIT",
            PlayAgain = "REJOUER",
            Home = "ACCUEIL",
            LengthsUnlocked = lengths => $"{SpeedTexts.Listed(lengths, "ET")} LETTRES DÉBLOQUÉES",
            NewBest = "NOUVEAU RECORD",
            HowToPlay = "COMMENT JOUER",
            Rules =
            [
                "Forme un mot avec les lettres mélangées avant que l’anneau se referme.",
                "Clique ou tape une lettre pour la placer ; clique une lettre placée pour la renvoyer.",
                "La ligne est vérifiée dès que la dernière case est remplie : tout mot de ces lettres rapporte un point.",
                "Bloqué ? ★ montre la lettre suivante, ↻ mélange les lettres.",
            ],
            KeyboardRule = "Clavier : tape les lettres, Retour arrière en retire une.",
            GamepadRule = "Manette : la croix parcourt les lettres, A place une lettre, Y en retire une.",
            ForExample = "PAR EXEMPLE",
            ExampleTiles = "UOLP",
            ExampleWord = "LOUP",
            GotIt = "COMPRIS",
            NotAWord = "Ce mot n’existe pas dans le dictionnaire",
            NoWords = "Aucun mot de cette longueur",
        },

        Ads = new()
        {
            RewardSkipped = "Pub passée, réessaie",
            RewardFailed = "Vérifie ta connexion internet",
            ConsentTitle = "Ta vie privée",
            ConsentBody = "Mosslark est gratuit parce qu’il affiche des pubs. Avec ton accord, nos partenaires publicitaires peuvent utiliser des données de cet appareil pour choisir des pubs qui te correspondent. Sans ton accord, tu vois quand même des pubs, choisies sans ces données.",
            Accept = "Accepter",
            Decline = "Refuser",
            AdBadge = "Pub",
            SampleAd = "Exemple de pub",
            SampleRewardedAd = "Exemple de pub récompensée",
            NoPlacement = "Aucun emplacement",
            Placement = placement => "Emplacement : " + placement,
            AdBody = "Ta pub pourrait être ici",
            Skip = "Passer",
            RewardIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Récompense dans {seconds} s"),
            RewardEarned = "Récompense obtenue ✓",
            AdEndsIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Fin de la pub dans {seconds} s"),
            AdFinished = "Pub terminée",
            Banner = "Exemple de bannière · Mosslark",
        },

        Pad = new()
        {
            Move = "Déplacer",
            Press = "Appuyer",
            Place = "Placer",
            TakeBack = "Retirer",
            Enter = "Valider",
            Delete = "Effacer",
            Back = "Retour",
        },
    };
}
