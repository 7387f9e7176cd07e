using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// Asks for a rating of one to five stars; five stars open the game's store page and mark the game
/// as rated. Any other rating, and five stars where the game has no store page, are thanked for in
/// the panel, whose RATE turns into CLOSE. Each showing starts with no star chosen, and RATE waits
/// for one: a rating is the player's choice.
/// </summary>
public sealed class LayoutRate : Component
{
    private RateCounters rateCounters = null!;

    private RateTexts texts = null!;

    private Button rateUs = null!;

    /// <summary>The line above the stars; it turns into the thanks.</summary>
    private Text txtMessage = null!;

    /// <summary>From the lowest rating to the highest; each star's first child is its filled picture.</summary>
    private IReadOnlyList<Button> listBtStars = [];

    /// <summary>The star chosen, from 0 for one star; <see cref="noStar"/> until the player chooses.</summary>
    public int indexStar { get; private set; } = noStar;

    public const int noStar = -1;

    /// <summary>The rating has been thanked for: RATE reads CLOSE and closes.</summary>
    private bool isThanked;

    private string message = "";

    private string rateLabel = "";

    /// <summary>RATE, which turns into CLOSE once the rating is thanked for.</summary>
    public Button btRateUs => rateUs;

    /// <summary>Hands the prompt the counters it marks the game rated in, its texts, its line, its stars and RATE, and joins the stars and RATE; the prompt's builder calls it once they are made.</summary>
    public void Wire(RateCounters counters, RateTexts lines, Text message, IReadOnlyList<Button> stars, Button rate)
    {
        (rateCounters, texts, txtMessage, listBtStars, rateUs) = (counters, lines, message, stars, rate);
        rateUs.AddListener(ClickBtRateUs);
        for (var i = 0; i < listBtStars.Count; i++)
        {
            var index = i;
            listBtStars[i].AddListener(() => ClickBtStar(index));
        }
    }

    protected override void OnEnable()
    {
        if (isThanked)
        {
            isThanked = false;
            txtMessage.text = message;
            UiKit.LabelOf(rateUs).text = rateLabel;
        }
        ClickBtStar(noStar);
    }

    public void ClickBtStar(int index)
    {
        indexStar = index;
        rateUs.interactable = index != noStar;
        if (rateUs.gameObject.GetComponent<Image>() is { } look)
        {
            look.color = index != noStar ? ThemePalette.Accent : ThemePalette.ButtonNeutral;
        }
        for (var k = 0; k < listBtStars.Count; k++)
        {
            var star = listBtStars[k].gameObject;
            if (star.Children.Count > 0)
            {
                star.Children[0].SetActive(k <= index);
            }
        }
    }

    public void ClickBtRateUs()
    {
        if (indexStar == noStar)
        {
            return;
        }
        if (isThanked)
        {
            gameObject.SetActive(false);
            return;
        }
        if (indexStar < 4)
        {
            ShowThanks(texts.ThanksFewer);
            return;
        }
        // A player who has already rated is never sent to the store page a second time.
        if (!rateCounters.isRateApp.Value)
        {
            rateCounters.SetRateApp();
            if (GetStoreURL() is { } url)
            {
                if (!runtime.platform.urlOpener.Open(url))
                {
                    Log.Warning($"The store page {url} could not be opened.");
                }
            }
            else
            {
                ShowThanks(texts.ThanksFiveStars);
                return;
            }
        }
        gameObject.SetActive(false);
    }

    /// <summary>The store page of the game, or null where the game has none.</summary>
    public string? GetStoreURL() => StorePage.Url(runtime.platform.storePagePrefix, runtime.platform.applicationIdentifier);

    private void ShowThanks(string text)
    {
        isThanked = true;
        message = txtMessage.text;
        txtMessage.text = text;
        rateLabel = UiKit.LabelOf(rateUs).text;
        UiKit.LabelOf(rateUs).text = texts.Close;
    }
}
