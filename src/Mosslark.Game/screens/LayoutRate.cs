using Mosslark.Engine.Platform;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Screens;

/// <summary>Asks for a rating of one to five stars; five stars open the game's store page and mark the game as rated.</summary>
public sealed class LayoutRate : UIBase
{
    public Button? btRateUs;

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
        if (indexStar == 4)
        {
            var url = GetStoreURL();
            if (!runtime.platform.urlOpener.Open(url))
            {
                Log.Warning($"The store page {url} could not be opened.");
            }
            DataController.instance?.SetRateApp();
        }
        gameObject.SetActive(false);
    }

    public string GetStoreURL() => StorePage.Url(runtime.platform.applicationIdentifier);
}
