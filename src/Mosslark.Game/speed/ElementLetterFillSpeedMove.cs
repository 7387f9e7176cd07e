using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>An answer slot: holds a placed letter, may show a hint letter, and gives its letter back on a tap.</summary>
public sealed class ElementLetterFillSpeedMove : Component
{
    private WordSpeed wordSpeed = null!;
    private Button button = null!;
    private Text fill = null!;
    private Image? imgBg;
    private string textHint = "";

    /// <summary>The slot's own button.</summary>
    public Button btBack => button;

    /// <summary>The letter on the slot's first child.</summary>
    public Text txtFill => fill;

    public bool isHint { get; private set; }

    public bool isFill { get; private set; }

    /// <summary>Takes the slot's own button, image and letter, and the game its taps go to.</summary>
    public void Wire(WordSpeed game)
    {
        wordSpeed = game;
        button = gameObject.GetComponent<Button>()!;
        fill = gameObject.Children[0].GetComponent<Text>()!;
        imgBg = gameObject.GetComponent<Image>();
        button.AddListener(ClickbtBack);
        Paint();
    }

    public void SetTextHint(string inputHint)
    {
        ArgumentNullException.ThrowIfNull(inputHint);
        textHint = inputHint;
        fill.text = inputHint.ToUpperInvariant();
        isHint = true;
        Paint();
    }

    public void Reset()
    {
        fill.text = "";
        textHint = "";
        isHint = false;
        isFill = false;
        Paint();
    }

    public void SetLetter(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        fill.text = input.ToUpperInvariant();
        isFill = true;
        Paint();
    }

    public bool IsEmpty() => !isFill;

    public void ClickbtBack()
    {
        // Only taps are blocked after the game ends; code calling BackLetter directly still
        // empties the slot.
        if (wordSpeed.isEndGame)
        {
            return;
        }
        BackLetter();
    }

    public void BackLetter()
    {
        if (!isFill)
        {
            return;
        }
        isFill = false;
        var letter = fill.text;
        wordSpeed.BackLetter(letter, gameObject);
        fill.text = isHint ? textHint.ToUpperInvariant() : "";
        Paint();
    }

    private void Paint()
    {
        if (imgBg != null)
        {
            // A placed letter's colour wins over the hint's, as both flags can be set.
            imgBg.color = isFill ? ThemePalette.SpeedPlaced : isHint ? ThemePalette.Accent : ThemePalette.SpeedSlot;
        }
    }
}
