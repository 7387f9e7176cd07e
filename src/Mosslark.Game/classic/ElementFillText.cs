using Mosslark.Engine.Scene;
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

    protected override void Awake() => imgBg ??= gameObject.GetComponent<Image>();

    public void Init()
    {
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
        txtLetter.color = Store.colorCurrentText;
        stateLetter = StateLetter.NONE;
    }

    public string GetLetter() => (txtLetter?.text ?? "").ToLowerInvariant();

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

    protected override void OnChangeTheme(Component sender, object? param)
    {
        if (stateLetter != StateLetter.NONE)
        {
            return;
        }
        PaintUnscored();
        if (txtLetter != null)
        {
            txtLetter.color = Store.colorCurrentText;
        }
    }

    protected override void OnChangeBlind(Component sender, object? param)
    {
        var controller = WordDailyController.instance;
        if (stateLetter == StateLetter.NONE || imgBg == null || controller == null)
        {
            return;
        }
        var palette = param is true ? controller.listColorBlink : controller.listColor;
        imgBg.color = palette[(int)stateLetter];
    }

    private void PaintUnscored()
    {
        if (imgBg == null)
        {
            return;
        }
        var store = Store;
        imgBg.color = store.colorCurrentFillText;
        imgBg.outlineWidth = outlineWidth;
        imgBg.outlineColor = store.isDarkMode ? ThemePalette.CellOutlineDark : ThemePalette.CellOutlineLight;
    }

    private static DataController Store => DataController.instance ?? throw new InvalidOperationException("The settings store has not started.");
}
