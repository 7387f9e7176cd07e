using Mosslark.Engine.Ui;
using Mosslark.Game.Context;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>
/// One key of the on-screen keyboard: it types its letter, and its background shows the best
/// state its letter has reached on this board.
/// </summary>
public sealed class ElementBTInputText : PaletteListener
{
    private GameContext game = null!;

    public string nameLetter { get; private set; } = "";

    public StateLetter stateLetter { get; private set; }

    public Text? txtBt { get; private set; }

    public Image? imgBg { get; private set; }

    /// <summary>Makes the key of <paramref name="letter"/> on its button: it types into <paramref name="owner"/> and follows the theme and palette of <paramref name="context"/>.</summary>
    public void Wire(WordDailyController owner, GameContext context, string letter)
    {
        game = context;
        nameLetter = letter;
        Follow(owner, context);
        gameObject.GetComponent<Button>()?.AddListener(ClickBtKey);
        imgBg = gameObject.GetComponent<Image>();
        txtBt = gameObject.Children.Count > 0 ? gameObject.Children[0].GetComponent<Text>() : null;
        stateLetter = StateLetter.NONE;
        PaintUnscored();
    }

    public void ClickBtKey()
    {
        Board.ClickKeyBoard(nameLetter);
        game.audio.PlaySoundClickKeyboard();
    }

    /// <summary>Offers the key a new state; it never moves down from right place, nor from elsewhere to absent.</summary>
    public void SetColorBg(Color color, StateLetter stateLetterInput)
    {
        if (GuessScoring.KeyTakes(stateLetter, stateLetterInput))
        {
            stateLetter = stateLetterInput;
            if (imgBg != null)
            {
                imgBg.color = stateLetter == StateLetter.FAIL ? SpentColor : color;
            }
            PaintLabel();
        }
    }

    public void Reset()
    {
        stateLetter = StateLetter.NONE;
        PaintUnscored();
    }

    protected override void OnChangeTheme(bool isDark)
    {
        if (imgBg != null && stateLetter is StateLetter.NONE or StateLetter.FAIL)
        {
            imgBg.color = stateLetter == StateLetter.FAIL ? SpentColor : Theme.colorCurrentButton;
        }
        PaintLabel();
    }

    protected override void OnChangeBlind(bool isBlind)
    {
        if (stateLetter == StateLetter.NONE || imgBg == null)
        {
            return;
        }
        imgBg.color = stateLetter == StateLetter.FAIL ? SpentColor : (isBlind ? Board.listColorBlink : Board.listColor)[(int)stateLetter];
    }

    private void PaintUnscored()
    {
        if (imgBg != null)
        {
            imgBg.color = Theme.colorCurrentButton;
        }
        PaintLabel();
    }

    // The theme's text colour is only readable on the theme's key colour; on a state colour the label is white.
    private void PaintLabel()
    {
        if (txtBt != null)
        {
            txtBt.color = stateLetter == StateLetter.NONE ? Theme.colorCurrentText : Color.white;
        }
    }

    /// <summary>A spent key recedes in the theme's own way, the same with the colour-blind palette or without.</summary>
    private Color SpentColor => ThemePalette.SpentKeys[Theme.isDark ? 1 : 0];
}
