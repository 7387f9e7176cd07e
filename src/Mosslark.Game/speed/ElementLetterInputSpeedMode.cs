using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>A letter tile: a tap moves its letter into the next empty answer slot.</summary>
public sealed class ElementLetterInputSpeedMode : Component
{
    private WordSpeed wordSpeed = null!;
    private Button button = null!;
    private Text fill = null!;
    private Image? imgBg;

    /// <summary>The tile's own button.</summary>
    public Button btPut => button;

    /// <summary>The letter on the tile's first child.</summary>
    public Text txtFill => fill;

    /// <summary>The tile's letter in upper case; kept while the tile is empty so the letter can come back.</summary>
    public string target { get; private set; } = "";

    /// <summary>Takes the tile's own button, image and letter, and the game its taps go to.</summary>
    public void Wire(WordSpeed game)
    {
        wordSpeed = game;
        button = gameObject.GetComponent<Button>()!;
        fill = gameObject.Children[0].GetComponent<Text>()!;
        imgBg = gameObject.GetComponent<Image>();
        button.AddListener(ClickBtPut);
        Paint();
    }

    public void Reset()
    {
        fill.text = "";
        target = "";
        Paint();
    }

    public void SetLetter(string letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        fill.text = letter.ToUpperInvariant();
        target = letter.ToUpperInvariant();
        Paint();
    }

    public void ClickBtPut()
    {
        if (wordSpeed.isEndGame || IsEmpty())
        {
            return;
        }
        fill.text = "";
        Paint();
        wordSpeed.PutLetter(target);
    }

    public bool IsEmpty() => string.IsNullOrEmpty(fill.text);

    private void Paint()
    {
        if (imgBg != null)
        {
            // An emptied tile stays as a faint socket, so the player sees where the letter went from.
            imgBg.color = IsEmpty() ? ThemePalette.SpeedSlot.WithAlpha(0.35f) : ThemePalette.SpeedTile;
        }
    }
}
