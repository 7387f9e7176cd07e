using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in English.</summary>
public static class EnglishTexts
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
            WrongLength = "Word not correct length",
            NotInWordList = "Word not in dictionary",
            NoWordList = "The word list for this length could not be loaded",
            LettersComplete = "The letters are complete",
            LastLetter = "The last letter is yours to guess",
            LetterMustBe = (place, letter) => string.Create(CultureInfo.InvariantCulture, $"{Ordinal(place)} letter must be {letter}"),
            GuessMustContain = (letter, times) => times switch
            {
                1 => $"Guess must contain {letter}",
                2 => $"Guess must contain {letter} twice",
                _ => string.Create(CultureInfo.InvariantCulture, $"Guess must contain {letter} {times} times"),
            },
            DailyTitle = day => string.Create(CultureInfo.InvariantCulture, $"DAILY #{day}"),
            Hint = "HINT",
            HintByAd = "AD",
            WinWords = ["SPLENDID", "BRILLIANT", "SUPERB", "MAGNIFICENT"],
        },

        Speed = new()
        {
            Title = "SPEED",
            Tagline = "Spell every word before the ring closes.",
            BestOfAll = "★ BEST",
            Best = "BEST",
            Play = "PLAY →",
            Letters = length => string.Create(CultureInfo.InvariantCulture, $"{length} LETTERS"),
            ScoreToUnlock = score => string.Create(CultureInfo.InvariantCulture, $"Score {score} to unlock."),
            Score = "SCORE",
            Shuffle = "SHUFFLE",
            Hint = "HINT",
            Check = "CHECK",
            HintByAd = "ADS",
            Paused = "PAUSED",
            GoingOnIn = seconds => string.Create(CultureInfo.InvariantCulture, $"PAUSED · GOING ON IN {seconds}"),
            TimeUp = "TIME'S UP!",
            ContinueByAd = "Watch a short ad to keep this word, its letters and your score.",
            ContinueFree = "Keep this word, its letters and your score: once a run.",
            ContinueSpent = "This run's one continue is spent.",
            Continue = "CONTINUE",
            NoThanks = "NO, THANKS",
            LeaveTitle = "END THIS RUN?",
            LeaveInfo = "Your best score is kept; this run's word is lost.",
            KeepPlaying = "KEEP PLAYING",
            EndRun = "END RUN",
            GameOver = "GAME OVER",
            WordWas = "THE WORD WAS",
            PlayAgain = "PLAY AGAIN",
            Home = "HOME",
            LengthsUnlocked = lengths => $"{SpeedTexts.Listed(lengths, "AND")} LETTERS UNLOCKED",
            NewBest = "NEW BEST",
            HowToPlay = "HOW TO PLAY",
            Rules =
            [
                "Spell a word from the shuffled letters before the ring closes.",
                "Click or type a letter to place it; click a placed letter to send it back.",
                "The row is checked when the last slot fills: any word of these letters scores a point.",
                "Stuck? ★ shows the next letter, ↻ shuffles the letters.",
            ],
            KeyboardRule = "Keyboard: type the letters, Backspace takes one back.",
            GamepadRule = "Gamepad: the d-pad moves over the tiles, A places a letter, Y takes one back.",
            ForExample = "FOR EXAMPLE",
            ExampleTiles = "KOBO",
            ExampleWord = "BOOK",
            GotIt = "GOT IT",
            NotAWord = "The word does not exist in the dictionary",
            NoWords = "No words for this length",
        },

        Ads = new()
        {
            RewardSkipped = "You don’t be skipping,try again",
            RewardFailed = "Please check the network connection",
            ConsentTitle = "Your privacy",
            ConsentBody = "Mosslark is free because it shows ads. With your consent, our ad partners may use data from this device to choose ads that suit you. Without it, you still see ads, chosen without that data.",
            Accept = "Accept",
            Decline = "Decline",
            AdBadge = "Ad",
            SampleAd = "Sample ad",
            SampleRewardedAd = "Sample rewarded ad",
            NoPlacement = "No placement",
            Placement = placement => "Placement: " + placement,
            AdBody = "Your ad could be here",
            Skip = "Skip",
            RewardIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s"),
            RewardEarned = "Reward earned ✓",
            AdEndsIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Ad ends in {seconds} s"),
            AdFinished = "Ad finished",
            Banner = "Sample banner · Mosslark",
        },

        Pad = new()
        {
            Move = "Move",
            Press = "Press",
            Place = "Place",
            TakeBack = "Take back",
            Enter = "Enter",
            Delete = "Delete",
            Back = "Back",
        },

        Meaning = new()
        {
        },
    };

    private static string Ordinal(int n)
    {
        var suffix = (n % 100) is >= 11 and <= 13 ? "th" : (n % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{n}{suffix}");
    }
}
