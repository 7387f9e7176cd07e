using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>One row of the board: the cells of one guess and the cursor of the next letter.</summary>
public sealed class ElementWord : Component
{
    public const string triggerShake = "shake";

    public List<ElementFillText> listElementFullText { get; } = [];
    public int numberLetter { get; private set; }
    public int indexLettterCurrent { get; private set; }
    public bool isDone { get; set; }

    public void Init()
    {
        foreach (var cell in listElementFullText)
        {
            cell.Init();
        }
        numberLetter = listElementFullText.Count;
        isDone = false;
    }

    /// <summary>
    /// Puts a letter into the next free cell; locked cells are passed by. The letter a locked cell
    /// holds, typed at its place, passes over it, so a player who types the whole word gets it.
    /// </summary>
    public void SetLetterInWord(string letter)
    {
        if (indexLettterCurrent >= numberLetter)
        {
            return;
        }
        while (indexLettterCurrent < numberLetter)
        {
            var cell = listElementFullText[indexLettterCurrent];
            indexLettterCurrent++;
            if (cell.isNotEdit && string.Equals(cell.GetLetter(), letter, StringComparison.OrdinalIgnoreCase))
            {
                break;
            }
            if (!cell.isNotEdit)
            {
                cell.SetLetter(letter);
                this.Pop(cell.gameObject, MotionTimes.PopFraction, MotionTimes.PopSeconds);
                break;
            }
        }
    }

    /// <summary>Clears the last typed letter; hint letters are never removed.</summary>
    public void RemoveOneLetter()
    {
        indexLettterCurrent--;
        if (indexLettterCurrent >= 0 && indexLettterCurrent < numberLetter && listElementFullText[indexLettterCurrent].isNotEdit)
        {
            while (indexLettterCurrent > 0 && listElementFullText[indexLettterCurrent].isNotEdit)
            {
                indexLettterCurrent--;
            }
        }
        if (indexLettterCurrent < 0)
        {
            indexLettterCurrent = 0;
        }
        else if (indexLettterCurrent < numberLetter && !listElementFullText[indexLettterCurrent].isNotEdit)
        {
            listElementFullText[indexLettterCurrent].DisableText();
        }
    }

    /// <summary>Whether the player has typed a letter into the row: hint letters are not typed.</summary>
    public bool HasTypedLetters() => !isDone && listElementFullText.Exists(cell => !cell.isNotEdit && !cell.IsEmpty());

    public bool IsFull()
    {
        foreach (var cell in listElementFullText)
        {
            if (cell.IsEmpty())
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The row's letters in lower case, or "" while a cell is empty.</summary>
    public string GetWordFull() => IsFull() ? Letters() : "";

    /// <summary>The submitted guess, or "" when the row holds none.</summary>
    public string GetWordDone() => isDone ? Letters() : "";

    /// <summary>Shows a stored guess, one character per cell; the cursor stays where it is.</summary>
    public void SetText(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var count = Math.Min(data.Length, listElementFullText.Count);
        for (var i = 0; i < count; i++)
        {
            listElementFullText[i].SetLetter(data[i].ToString());
        }
    }

    /// <summary>Positions of the locked cells, holding hint letters, left to right.</summary>
    public IReadOnlyList<int> HintPositions()
    {
        var positions = new List<int>();
        for (var i = 0; i < listElementFullText.Count; i++)
        {
            if (listElementFullText[i].isNotEdit)
            {
                positions.Add(i);
            }
        }
        return positions;
    }

    /// <summary>Shakes the row, as when a word is refused.</summary>
    public void Shake() => gameObject.GetComponent<AnimationTrigger>()?.SetTrigger(triggerShake);

    private string Letters()
    {
        Span<char> letters = stackalloc char[listElementFullText.Count];
        var length = 0;
        foreach (var cell in listElementFullText)
        {
            var letter = cell.GetLetter();
            if (letter.Length > 0)
            {
                letters[length++] = letter[0];
            }
        }
        return new string(letters[..length]);
    }
}
