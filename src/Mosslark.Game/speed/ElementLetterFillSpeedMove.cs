/*
 * Tracks one answer slot as empty, hinted or filled, and paints its background to match. SetLetter
 * fills it, and BackLetter hands the letter to WordSpeed and brings back any hint. Init finds the
 * slot's parts and must run before the methods that write its text; it may run ahead of Start.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>An answer slot: holds a placed letter, may show a hint letter, and gives its letter back on a tap.</summary>
public sealed class ElementLetterFillSpeedMove : Component
{
    public WordSpeed wordSpeed = null!;

    public Button btBack = null!;

    public Text txtFill = null!;

    public string textHint = "";

    public bool isHint;

    public bool isFill;

    public bool isInit;

    private Image? imgBg;

    public void Init()
    {
        if (isInit)
        {
            return;
        }
        isInit = true;
        isFill = false;
        btBack = gameObject.GetComponent<Button>()!;
        txtFill = gameObject.Children[0].GetComponent<Text>()!;
        imgBg = gameObject.GetComponent<Image>();
        Paint();
    }

    protected override void Start()
    {
        Init();
        btBack.AddListener(ClickbtBack);
    }

    public void SetTextHint(string inputHint)
    {
        textHint = inputHint;
        txtFill.text = inputHint.ToUpperInvariant();
        // isFill is left alone, so a hinted slot still counts as empty and can take a letter.
        isHint = true;
        Paint();
    }

    public void Reset()
    {
        txtFill.text = "";
        textHint = "";
        isHint = false;
        isFill = false;
        Paint();
    }

    public void SetLetter(string input)
    {
        txtFill.text = input.ToUpperInvariant();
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
        // The slot is already marked empty when WordSpeed hears of the letter, and the text is
        // read before the hint or blank overwrites it.
        isFill = false;
        var letter = txtFill.text;
        wordSpeed.BackLetter(letter, gameObject);
        txtFill.text = isHint ? textHint.ToUpperInvariant() : "";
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
