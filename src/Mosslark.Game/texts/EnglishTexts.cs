/*
 * Supplies the English wording as one prebuilt `GameTexts` object, split into sections such as
 * `Lobby`, `Board`, `Speed` and `Ads`. Fixed wording is stored as plain strings, and wording that
 * depends on a number, a letter or a list is stored as a function that the caller invokes with the
 * value at display time. A few entries are instead patterns with numbered places like `{0}`, which
 * must be formatted before they are shown. The functions keep no state: they build a new string
 * from their arguments, formatting numbers with the invariant culture. `Ordinal` serves the one
 * board message that names a place in the word.
 */
using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in English.</summary>
public static class EnglishTexts
{
    /// <summary>
    /// Built once, when the class is initialised, and shared by its readers. In sections such as
    /// `Ads`, `Board` and `EndPanel` the properties are `required`, so a dropped entry stops the
    /// build instead of showing a blank. Placeholder numbers are part of the contract: `PageDate`
    /// starts at `{1}`, so its argument list still needs something at index 0. `Weekdays` starts at
    /// Sunday and `Months` at January, so reordering either would shift the names for code that
    /// picks by index. `GuessMustContain` words its count by case: for A, 1 gives "Guess must
    /// contain A", 2 adds "twice", and 3 gives "3 times".
    /// </summary>
    public static readonly GameTexts Table = new()
    {
        Lobby = new()
        {
            Title = "MOSSLARK",
            Subtitle = "Find the hidden word",
            ClassicName = "CLASSIC",
            ClassicLength = letters => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{letters} LETTERS"),
            Play = "PLAY →",
            BestStreak = "BEST STREAK",
            DailyName = "DAILY CHALLENGE",
            DailyAbout = "One five-letter word a day",
            PastDays = "PAST DAYS",
            DailyReady = "TODAY'S WORD IS READY →",
            DailyContinue = "CONTINUE TODAY'S WORD →",
            DailyStartsOn = "DAILY STARTS 24 DECEMBER 2026",
            DailyWon = "COMPLETED",
            DailyLost = "FAIL",
            NextWordIn = "NEXT WORD IN",
            NoNextWord = "NO NEXT WORD",
            SpeedName = "SPEED",
            SpeedAbout = "Spell shuffled words in time",
            BestScore = "BEST SCORE",
            Statistics = "STATISTICS",
            Settings = "⚙ SETTINGS",
        },

        Settings = new()
        {
            Title = "SETTINGS",
            DarkMode = "Dark mode",
            ColourBlind = "Colour-blind palette",
            Sound = "Sound",
            Vibration = "Vibration",
            ReduceMotion = "Reduce motion",
            HardMode = "Hard mode",
            HardModeLocked = "Locked until this game ends",
            HardModeRefused = "Hard mode changes only before the first guess",
            NoVibration = "none on this machine",
            VibrationReduced = "off with Reduce motion",
            ClassicLength = "Letters in the classic game",
            Language = "Language",
            LengthLetters = "letters",
            HowToPlay = "? HOW TO PLAY",
            TargetWord = "Target word",
        },

        Statistics = new()
        {
            Title = "STATISTICS",
            Classic = "CLASSIC",
            Daily = "DAILY CHALLENGE",
            Played = "Played",
            WinRate = "Win %",
            CurrentStreak = "Current streak",
            MaxStreak = "Max streak",
        },

        PastDays = new()
        {
            Title = "PAST DAYS",
            NoPastDays = "No earlier days yet: each day's challenge joins this list the day after.",
            Newer = "‹ NEWER",
            Older = "OLDER ›",
            Newest = "« NEWEST",
            Oldest = "OLDEST »",
            NewerMonth = "‹ MONTH",
            OlderMonth = "MONTH ›",
            OldestUnfinished = "OLDEST NOT FINISHED",
            WonIn = guesses => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"WON IN {guesses}"),
            Lost = "FAIL",
            InProgress = "IN PROGRESS",
            NotPlayed = "NOT PLAYED",
            RowDate = "{0} {1} {2} {3}",
            PageDate = "{1} {2} {3}",
            Weekdays = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"],
            Months = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"],
        },

        EndPanel = new()
        {
            WinClassic = "You found the word!",
            WinToday = "Today's challenge is solved!",
            WinPastDay = day => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Challenge #{day} is solved!"),
            LoseClassic = "Out of guesses",
            LoseDaily = "Not this time",
            TheWordWas = "The word was",
            Guesses = "Guesses",
            CurrentStreak = "Current streak",
            Share = "SHARE",
            Copied = "Copied to clipboard",
            NewGame = "NEW GAME",
            Continue = "CONTINUE",
            Result = "RESULT",
            NextWordIn = "NEXT WORD IN ",
            NewWordReady = "A NEW WORD IS READY",
            NoNextWord = "THERE IS NO NEXT WORD",
        },

        Tutorial = new()
        {
            Title = "HOW TO PLAY",
            Rules = "Guess the hidden word. Every guess must be a word of the list and fill its row. After each guess the letters change colour:",
            GotIt = "GOT IT",
            ExampleRight = "GLOBE",
            ExampleElsewhere = "PRISM",
            ExampleAbsent = "CHALK",
            GreenRight = "Green: right place",
            GoldElsewhere = "Gold: in the word, wrong place",
            GreyAbsent = "Grey: not in the word",
            OrangeRight = "Orange: right place",
            BlueElsewhere = "Blue: in the word, wrong place",
        },

        Rate = new()
        {
            Title = "RATE MOSSLARK",
            Ask = "Enjoying the game? Tell us with a few stars.",
            Rate = "RATE",
            ThanksFiveStars = "Thank you for the five stars!",
            ThanksFewer = "Thank you for rating!",
            Close = "CLOSE",
        },

        Storage = new()
        {
            SaveFailedTitle = "Your progress cannot be saved",
            KeepsTrying = "The game keeps trying.",
            DamagedTitle = "Part of your progress could not be read",
            UnreadableTitle = "Your saved progress could not be read",
            NothingRead = "None of it could be read, so the game starts afresh.",
            RecordNothingRead = "None of the games in progress and best scores could be read, so they start afresh.",
            KeptWhatItCould = "The game kept what it could read.",
            OriginalBeside = "The original is kept beside:",
            OriginalKeptAt = "The original file is kept at:",
            OriginalNotKept = "The original could not be set aside ({0}), so nothing is saved over it:",
            ThePreferences = "the preferences",
            Ok = "OK",
        },

        Refusal = new()
        {
            AlreadyRunningTitle = "Mosslark is already running.",
            AnotherCopy = "Another copy of the game is using the data folder {0}.",
            SwitchToIt = "Switch to its window to keep playing.",
            FolderUnusableTitle = "Mosslark cannot start: its data folder cannot be used.",
            Folder = "Folder: {0}",
            Problem = "Problem: {0}.",
            WhatToDo = "What to do: {0}",
            PressToClose = "Press any key to close.",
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
    };

    /// <summary>
    /// Turns a place into its English ordinal for `LetterMustBe`, whose places count from 1: place
    /// 2 with letter R reads "2nd letter must be R". Working from remainders rather than a fixed
    /// list lets it handle numbers longer than any word: 21 gives "21st" and 104 gives "104th".
    /// Zero gives "0th", and a negative number also takes "th", because its remainders are zero or
    /// negative and match none of the special cases; nothing is thrown. The rule is English only,
    /// which is why it sits beside this table and is reached through a function the table supplies.
    /// </summary>
    private static string Ordinal(int n)
    {
        // The last two digits are tested before the last one, because 11, 12 and 13 take "th"
        // although they end in 1, 2 and 3. For 112, `n % 100` is 12, so the result is "th" and the
        // switch is not evaluated; testing the last digit first would give "112nd". For 22, `n %
        // 100` is 22, outside the range, so `n % 10` gives 2 and "nd". The switch applies to `(n %
        // 10)` alone, not to the whole conditional, and its last arm covers 0 and 4 to 9, so 10
        // gives "10th".
        var suffix = (n % 100) is >= 11 and <= 13 ? "th" : (n % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        // The number and its suffix are joined without a space, so 3 and "rd" become "3rd". The
        // invariant culture keeps the number's form independent of the machine's regional
        // settings, as in the table's other numeric texts. `LetterMustBe` then sets this finished
        // string into its own sentence.
        return string.Create(CultureInfo.InvariantCulture, $"{n}{suffix}");
    }
}
