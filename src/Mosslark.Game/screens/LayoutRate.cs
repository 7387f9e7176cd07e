using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// Asks for a rating of one to five stars; five stars open the game's store page and mark the game
/// as rated. Where the game has no store page, five stars are thanked for in the panel instead.
/// </summary>
public sealed class LayoutRate : Component
{
    public const string thanks = "Thank you for the five stars!";
    public const string labelClose = "CLOSE";

    public RateCounters rateCounters = null!;

    public Button? btRateUs;

    /// <summary>The line above the stars; it turns into the thanks.</summary>
    public Text? txtMessage;

    /// <summary>From the lowest rating to the highest; each star's first child is its filled picture.</summary>
    public List<Button> listBtStars = [];

    public int indexStar = 4;

    private bool isWired;

    protected override void OnEnable()
    {
        if (isWired)
        {
            return;
        }
        isWired = true;
        btRateUs?.AddListener(ClickBtRateUs);
        for (var i = 0; i < listBtStars.Count; i++)
        {
            var index = i;
            listBtStars[i].AddListener(() => ClickBtStar(index));
        }
    }

    public void ClickBtStar(int index)
    {
        indexStar = index;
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
        // A player who has already rated is never sent to the store page a second time.
        if (indexStar == 4 && !rateCounters.isRateApp.Value)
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
                ShowThanks();
                return;
            }
        }
        gameObject.SetActive(false);
    }

    /// <summary>The store page of the game, or null where the game has none.</summary>
    public string? GetStoreURL() => StorePage.Url(runtime.platform.storePagePrefix, runtime.platform.applicationIdentifier);

    private void ShowThanks()
    {
        if (txtMessage != null)
        {
            txtMessage.text = thanks;
        }
        if (btRateUs != null)
        {
            UiKit.LabelOf(btRateUs).text = labelClose;
        }
    }
}
