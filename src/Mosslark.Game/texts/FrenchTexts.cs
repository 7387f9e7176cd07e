using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in French.</summary>
public static class FrenchTexts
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
            Title = "CHRONO",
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

        Meaning = new()
        {
        },
    };
}
