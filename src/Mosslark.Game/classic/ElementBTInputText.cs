using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Services;

namespace Mosslark.Game.Classic;

/// <summary>
/// One key of the on-screen keyboard: it types its letter, and its background shows the best
/// state its letter has reached on this board.
/// </summary>
public sealed class ElementBTInputText : PaletteListener
{
    public string nameLetter = "";
    public Text? txtBt;
    public Button? btKey;
    public Image? imgBg;
    public bool isInit;
    public StateLetter stateLetter;

    protected override void Start() => Init();

    public void Init()
    {
        if (isInit)
        {
            return;
        }
        isInit = true;
        btKey = gameObject.GetComponent<Button>();
        btKey?.AddListener(ClickBtKey);
        imgBg = gameObject.GetComponent<Image>();
        txtBt = gameObject.Children.Count > 0 ? gameObject.Children[0].GetComponent<Text>() : null;
        stateLetter = StateLetter.NONE;
        PaintUnscored();
    }

    public void ClickBtKey()
    {
        WordDailyController.instance?.ClickKeyBoard(nameLetter);
        AudioManager.Instance?.PlaySoundClickKeyboard();
    }

    /// <summary>Offers the key a new state; it never moves down from right place, nor from elsewhere to absent.</summary>
    public void SetColorBg(Color color, StateLetter stateLetterInput)
    {
        Init();
        if (stateLetter is StateLetter.NONE or StateLetter.FAIL || stateLetterInput == StateLetter.CORRENT)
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
        Init();
        stateLetter = StateLetter.NONE;
        PaintUnscored();
    }

    protected override void OnChangeTheme(Component sender, object? param)
    {
        if (imgBg != null && stateLetter is StateLetter.NONE or StateLetter.FAIL)
        {
            imgBg.color = stateLetter == StateLetter.FAIL ? SpentColorOf(param is bool dark ? dark : Store.isDarkMode) : Store.colorCurrentButton;
        }
        PaintLabel();
    }

    protected override void OnChangeBlind(Component sender, object? param)
    {
        var controller = WordDailyController.instance;
        if (stateLetter == StateLetter.NONE || imgBg == null || controller == null)
        {
            return;
        }
        var palette = param is true ? controller.listColorBlink : controller.listColor;
        imgBg.color = stateLetter == StateLetter.FAIL ? SpentColor : palette[(int)stateLetter];
    }

    private void PaintUnscored()
    {
        if (imgBg != null)
        {
            imgBg.color = Store.colorCurrentButton;
        }
        PaintLabel();
    }

    // The theme's text colour is only readable on the theme's key colour; on a state colour the label is white.
    private void PaintLabel()
    {
        if (txtBt != null)
        {
            txtBt.color = stateLetter == StateLetter.NONE ? Store.colorCurrentText : Color.white;
        }
    }

    /// <summary>A spent key recedes in the theme's own way, the same with the colour-blind palette or without.</summary>
    private static Color SpentColor => SpentColorOf(Store.isDarkMode);

    private static Color SpentColorOf(bool dark) => ThemePalette.SpentKeys[dark ? 1 : 0];

    private static DataController Store => DataController.instance ?? throw new InvalidOperationException("The settings store has not started.");
}
