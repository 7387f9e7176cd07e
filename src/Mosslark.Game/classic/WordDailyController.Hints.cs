/*
 * Picks a position of the target to reveal from the states already painted on the rows, writes its
 * letter into the last row and takes one hint from the count. RequestOpenHint is the paying
 * entrance, by count or by ad, while OpenHint goes straight to GiveHint inside one save. A reveal
 * then ends in SaveGame, or in FinishGame once every position is known.
 */
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>Hints: one letter of the target revealed, locked in the last row, paid from the count or by a rewarded ad.</summary>
public sealed partial class WordDailyController
{
    public const string noticeLettersComplete = "The letters are complete";
    public const string noticeAdSkipped = "You don’t be skipping,try again";
    public const string noticeAdFailed = "Please check the network connection";
    public const string placementHint = "Hint";

    /// <summary>A finished board takes no hint: it would count the game a second time.</summary>
    private bool TakesHints => HasBoard && stateGameCurrent != StateGame.END_GAME;

    public void RequestOpenHint()
    {
        if (!TakesHints)
        {
            return;
        }
        if (Store.numberHints > 0)
        {
            OpenHint();
            return;
        }
        Singleton<MediationAds>.Instance.ShowRewardedVideoAd(placementHint, result =>
        {
            // The ad reports back later, when this component may already be gone.
            if (IsDestroyed)
            {
                return;
            }
            switch (result)
            {
                case ShowResultADS.Finished:
                    // The reward goes into the count first because GiveHint takes it out again; if
                    // the game ended during the ad, GiveHint returns early and the hint stays in
                    // the count.
                    Store.SetHints(1);
                    OpenHint();
                    break;
                case ShowResultADS.Skipped:
                    ShowNotice(noticeAdSkipped);
                    break;
                default:
                    ShowNotice(noticeAdFailed);
                    break;
            }
        });
    }

    /// <summary>
    /// Reveals one letter: first one the player has not seen at all, then one seen only in the wrong
    /// place, and only when every letter is known a position for its own sake. The hint taken from
    /// the count and the letter on the board are stored together, so a crash cannot lose either.
    /// </summary>
    public void OpenHint() => Prefs.SaveOnce(GiveHint);

    private void GiveHint()
    {
        // Checked again here because OpenHint is also reached without RequestOpenHint, and the
        // last row is indexed below.
        if (!TakesHints || listElementWord.Count == 0)
        {
            return;
        }
        var knownLetters = new List<char>();
        var knownPositions = new List<int>();
        var presentLetters = new List<char>();
        foreach (var row in listElementWord)
        {
            var cells = row.listElementFullText;
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i].stateLetter == StateLetter.CORRENT)
                {
                    AddOnce(knownLetters, FirstChar(cells[i].GetLetter()));
                    AddOnce(knownPositions, i);
                }
            }
        }
        // Needs the finished knownLetters, hence a second pass: a letter misplaced in row 1 may be
        // placed in row 3 and is then no longer merely present.
        foreach (var row in listElementWord)
        {
            foreach (var cell in row.listElementFullText)
            {
                var letter = FirstChar(cell.GetLetter());
                if (cell.stateLetter == StateLetter.EXIST && !knownLetters.Contains(letter))
                {
                    AddOnce(presentLetters, letter);
                }
            }
        }
        // A repeated letter enters once per occurrence: for "sell" with only s known the list is
        // e, l, l, so l is drawn two times in three, and IndexOf then gives its first place, 2.
        var candidates = new List<char>();
        foreach (var letter in wordTarget)
        {
            if (!knownLetters.Contains(letter) && !presentLetters.Contains(letter))
            {
                candidates.Add(letter);
            }
        }
        var random = runtime.platform.random;
        int position;
        if (candidates.Count > 0)
        {
            position = wordTarget.IndexOf(candidates[random.Range(0, candidates.Count)], StringComparison.Ordinal);
        }
        else if (presentLetters.Count > 0)
        {
            position = wordTarget.IndexOf(presentLetters[random.Range(0, presentLetters.Count)], StringComparison.Ordinal);
        }
        else if (knownPositions.Count < wordTarget.Length)
        {
            // Reached when a repeated letter still has an open place: "hall" with 0, 1 and 2 known
            // gives 3. The loop stops inside the word because fewer positions are known than it
            // has letters.
            position = 0;
            while (knownPositions.Contains(position))
            {
                position++;
            }
        }
        else
        {
            if (knownLetters.Count < wordTarget.Length)
            {
                ShowNotice(noticeLettersComplete);
            }
            else
            {
                FinishGame(true, -1);
            }
            return;
        }

        elementWordHint = listElementWord[^1];
        var hintCells = elementWordHint.listElementFullText;
        // Leaves before SetHints, so a position the row cannot show costs no hint.
        if (position < 0 || position >= hintCells.Count)
        {
            return;
        }
        var color = CorrectColor();
        PlaceHintLetter(hintCells[position], position, color);
        Store.SetHints(-1);
        // The position was not known before, so each reveal raises the count by one: the fourth
        // known position of a four-letter word ends the game below.
        AddOnce(knownPositions, position);
        if (knownPositions.Count < wordTarget.Length)
        {
            SaveGame(false);
            return;
        }
        // The known positions may lie in different rows, so the last row is filled up to show the
        // whole word.
        for (var i = 0; i < hintCells.Count && i < wordTarget.Length; i++)
        {
            if (hintCells[i].stateLetter != StateLetter.CORRENT)
            {
                PlaceHintLetter(hintCells[i], i, color);
            }
        }
        // The hinted row is never marked done here, so GetNumberSuggest counts only the rows
        // submitted before it.
        FinishGame(true, GetNumberSuggest());
    }

    private void PlaceHintLetter(ElementFillText cell, int position, Color color)
    {
        // The CORRENT state makes later hints treat this position as known, and isNotEdit is what
        // SaveGame looks for when it stores hint positions; both must be set.
        cell.SetLetter(wordTarget[position].ToString());
        cell.SetColorBg(color, StateLetter.CORRENT);
        cell.isNotEdit = true;
    }

    private Color CorrectColor() => (Store.isColorBlinkMode ? listColorBlink : listColor)[(int)StateLetter.CORRENT];

    /// <summary>
    /// An empty cell gives '\0', which matches no letter of a target word.
    /// </summary>
    private static char FirstChar(string letter) => letter.Length > 0 ? letter[0] : '\0';

    private static void AddOnce<T>(List<T> list, T value)
    {
        if (!list.Contains(value))
        {
            list.Add(value);
        }
    }
}
