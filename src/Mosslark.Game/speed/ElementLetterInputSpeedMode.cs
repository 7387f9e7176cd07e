using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>A letter tile: a tap moves its letter into the next empty answer slot.</summary>
public sealed class ElementLetterInputSpeedMode : Component
{
    public WordSpeed wordSpeed = null!;

    public Button btPut = null!;

    public Text txtFill = null!;

    /// <summary>The tile's letter in upper case; kept while the tile is empty so the letter can come back.</summary>
    public string target = "";

    public bool isInit;

    private Image? imgBg;

    public void Init()
    {
        if (isInit)
        {
            return;
        }
        isInit = true;
        btPut = gameObject.GetComponent<Button>()!;
        txtFill = gameObject.Children[0].GetComponent<Text>()!;
        imgBg = gameObject.GetComponent<Image>();
        Paint();
    }

    protected override void Start()
    {
        Init();
        btPut.AddListener(ClickBtPut);
    }

    public void Reset()
    {
        txtFill.text = "";
        target = "";
        Paint();
    }

    public void SetLetter(string letter)
    {
        txtFill.text = letter.ToUpperInvariant();
        target = letter.ToUpperInvariant();
        Paint();
    }

    public void ClickBtPut()
    {
        if (wordSpeed.isEndGame || IsEmpty())
        {
            return;
        }
        txtFill.text = "";
        Paint();
        wordSpeed.PutLetter(target);
    }

    public bool IsEmpty() => string.IsNullOrEmpty(txtFill.text);

    private void Paint()
    {
        if (imgBg != null)
        {
            // An emptied tile stays as a faint socket, so the player sees where the letter went from.
            imgBg.color = IsEmpty() ? ThemePalette.SpeedSlot.WithAlpha(0.35f) : ThemePalette.SpeedTile;
        }
    }
}
