/*
 * Holds a cell's letter, state, lock and colours. While the state is NONE the cell follows the
 * theme; once SetColorBg scores it, it keeps its state colour and only the colour-blind switch
 * repaints it. Hints call SetLetter, then SetColorBg, then set the lock, in that order, because a
 * locked cell refuses letters.
 */
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>One letter cell of a board row: a capital letter on a background coloured by its state.</summary>
public sealed class ElementFillText : PaletteListener
{
    private const float outlineWidth = 2f;

    public Text? txtLetter;
    public Image? imgBg;
    public bool isInit;
    public StateLetter stateLetter;

    /// <summary>Locked: the cell holds a hint letter that typing and removing pass by.</summary>
    public bool isNotEdit;

    /// <summary>
    /// An image assigned beforehand is kept.
    /// </summary>
    protected override void Awake() => imgBg ??= gameObject.GetComponent<Image>();

    public void Init()
    {
        // Runs once per cell; a repeat would wipe the letter and state already on the board.
        if (isInit)
        {
            return;
        }
        isInit = true;
        stateLetter = StateLetter.NONE;
        if (txtLetter != null)
        {
            txtLetter.text = "";
            txtLetter.gameObject.SetActive(false);
        }
        PaintUnscored();
    }

    public void SetLetter(string strLetter)
    {
        if (isNotEdit || txtLetter == null)
        {
            return;
        }
        txtLetter.text = strLetter.ToUpperInvariant();
        txtLetter.gameObject.SetActive(true);
        txtLetter.color = board.game.theme.colorCurrentText;
        // A new letter is unscored, whatever state the cell had before.
        stateLetter = StateLetter.NONE;
    }

    /// <summary>
    /// Shown in capitals but returned in lower case: "A" on the board gives "a", the form in which
    /// the row builds its guess for the case-sensitive dictionary test.
    /// </summary>
    public string GetLetter() => (txtLetter?.text ?? "").ToLowerInvariant();

    /// <summary>
    /// A row counts as full only when this is false for all its cells, so a cell without a text
    /// object keeps its row from filling.
    /// </summary>
    public bool IsEmpty() => string.IsNullOrEmpty(txtLetter?.text);

    public void DisableText()
    {
        if (txtLetter != null)
        {
            txtLetter.text = "";
            txtLetter.gameObject.SetActive(false);
        }
        stateLetter = StateLetter.NONE;
        // Clearing also unlocks, so a caller that must keep a hint letter has to check the lock
        // first, as the row's delete does.
        isNotEdit = false;
    }

    public void SetColorBg(Color color, StateLetter state)
    {
        if (imgBg != null)
        {
            imgBg.color = color;
            imgBg.outlineWidth = 0;
        }
        if (txtLetter != null)
        {
            txtLetter.color = Color.white;
        }
        stateLetter = state;
    }

    protected override void OnChangeTheme(bool isDark)
    {
        // A scored cell has white text on a state colour, neither of which depends on the theme.
        if (stateLetter != StateLetter.NONE)
        {
            return;
        }
        PaintUnscored();
        if (txtLetter != null)
        {
            txtLetter.color = board.game.theme.colorCurrentText;
        }
    }

    protected override void OnChangeBlind(bool isBlind)
    {
        if (stateLetter == StateLetter.NONE || imgBg == null)
        {
            return;
        }
        // The state's number is the index into both palettes.
        imgBg.color = (isBlind ? board.listColorBlink : board.listColor)[(int)stateLetter];
    }

    private void PaintUnscored()
    {
        if (imgBg == null)
        {
            return;
        }
        var theme = board.game.theme;
        imgBg.color = theme.colorCurrentFillText;
        imgBg.outlineWidth = outlineWidth;
        imgBg.outlineColor = theme.isDark ? ThemePalette.CellOutlineDark : ThemePalette.CellOutlineLight;
    }
}
