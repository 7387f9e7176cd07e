using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>One letter cell of a board row: a capital letter on a background coloured by its state.</summary>
public sealed class ElementFillText : PaletteListener
{
    private const float outlineWidth = 2f;

    // How strongly a ghost letter shows, against the full colour of a typed one.
    private const float ghostAlpha = 0.35f;

    public Text? txtLetter { get; private set; }

    /// <summary>A faint letter shown while the cell is empty: the hint's letter at this position, to type over.</summary>
    private Text? txtGhost;
    public Image? imgBg { get; private set; }
    public StateLetter stateLetter { get; private set; }

    /// <summary>Locked: the cell holds a hint letter that typing and removing pass by.</summary>
    public bool isNotEdit { get; set; }

    private string ghostLetter = "";

    /// <summary>
    /// An image assigned beforehand is kept.
    /// </summary>
    protected override void Awake() => imgBg ??= gameObject.GetComponent<Image>();

    /// <summary>Hands the cell its background, its letter and its ghost letter; the row's template calls it as it makes the cell.</summary>
    public void Wire(Image background, Text letter, Text ghost) => (imgBg, txtLetter, txtGhost) = (background, letter, ghost);

    public void Init()
    {
        stateLetter = StateLetter.NONE;
        if (txtLetter != null)
        {
            txtLetter.text = "";
            txtLetter.gameObject.SetActive(false);
        }
        PaintUnscored();
        SetGhost("");
    }

    public void SetLetter(string strLetter)
    {
        ArgumentNullException.ThrowIfNull(strLetter);
        if (isNotEdit || txtLetter == null)
        {
            return;
        }
        txtLetter.text = strLetter.ToUpperInvariant();
        txtLetter.gameObject.SetActive(true);
        txtLetter.color = Theme.colorCurrentText;
        stateLetter = StateLetter.NONE;
        ShowGhostIfEmpty();
    }

    /// <summary>Shows <paramref name="letter"/> faintly while the cell is empty and unscored; "" shows none.</summary>
    public void SetGhost(string letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        ghostLetter = letter.ToUpperInvariant();
        ShowGhostIfEmpty();
    }

    /// <summary>The ghost letter shown now, or "" when none shows.</summary>
    public string ShownGhost() => txtGhost is { gameObject.ActiveSelf: true } ? txtGhost.text : "";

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
        isNotEdit = false;
        ShowGhostIfEmpty();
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
        SetGhost("");
    }

    protected override void OnChangeTheme(bool isDark)
    {
        if (stateLetter != StateLetter.NONE)
        {
            return;
        }
        PaintUnscored();
        if (txtLetter != null)
        {
            txtLetter.color = Theme.colorCurrentText;
        }
        ShowGhostIfEmpty();
    }

    protected override void OnChangeBlind(bool isBlind)
    {
        if (stateLetter == StateLetter.NONE || imgBg == null)
        {
            return;
        }
        imgBg.color = (isBlind ? Board.listColorBlink : Board.listColor)[(int)stateLetter];
    }

    private void ShowGhostIfEmpty()
    {
        if (txtGhost == null)
        {
            return;
        }
        var shows = ghostLetter.Length > 0 && IsEmpty() && stateLetter == StateLetter.NONE;
        txtGhost.text = ghostLetter;
        txtGhost.color = Theme.colorCurrentText.WithAlpha(ghostAlpha);
        txtGhost.gameObject.SetActive(shows);
    }

    private void PaintUnscored()
    {
        if (imgBg == null)
        {
            return;
        }
        imgBg.color = Theme.colorCurrentFillText;
        imgBg.outlineWidth = outlineWidth;
        imgBg.outlineColor = Theme.isDark ? ThemePalette.CellOutlineDark : ThemePalette.CellOutlineLight;
    }
}
