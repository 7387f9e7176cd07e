using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

public sealed class RatePromptTests : IDisposable
{
    private readonly string? savedPrefix = Environment.GetEnvironmentVariable(StorePage.PrefixVariable);

    public RatePromptTests() => Environment.SetEnvironmentVariable(StorePage.PrefixVariable, null);

    public void Dispose() => Environment.SetEnvironmentVariable(StorePage.PrefixVariable, savedPrefix);

    private static bool[] Filled(Node panel) =>
        Enumerable.Range(1, 5).Select(k => Within(panel, $"BtStar{k}").Children[0].ActiveSelf).ToArray();

    [Fact]
    public void ConfirmingOnTheFirstShowingCountsAsFiveStars()
    {
        var store = TutorialSeen();
        using var game = new GameHarness(store).Boot();
        var panel = ShowOverClassic(game, Shell.objRate!);
        Assert.Equal([true, true, true, true, true], Filled(panel));

        game.PressIn(panel, "BtRateUs");

        Assert.Equal([StorePage.DefaultPrefix + game.Platform.applicationIdentifier], game.UrlOpener.Opened);
        Assert.Equal(1, store.GetInt("keyRateApp", 0));
        Assert.False(panel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, new[] { true, false, false, false, false })]
    [InlineData(3, new[] { true, true, true, false, false })]
    [InlineData(4, new[] { true, true, true, true, false })]
    public void FewerStarsOnlyCloseAndTheChoiceIsKept(int stars, bool[] filled)
    {
        var store = TutorialSeen();
        using var game = new GameHarness(store).Boot();
        var panel = ShowOverClassic(game, Shell.objRate!);

        game.PressIn(panel, $"BtStar{stars}");
        Assert.Equal(filled, Filled(panel));
        game.PressIn(panel, "BtRateUs");

        Assert.Empty(game.UrlOpener.Opened);
        Assert.False(store.HasKey("keyRateApp"));
        Assert.False(panel.ActiveInHierarchy);

        ShowOverClassic(game, panel);
        Assert.Equal(filled, Filled(panel));
        Assert.Equal(stars - 1, panel.GetComponent<LayoutRate>()!.indexStar);
    }

    [Theory]
    [InlineData("https://apps.example.test/item/", "https://apps.example.test/item/")]
    [InlineData("  https://apps.example.test/item/  ", "https://apps.example.test/item/")]
    [InlineData("   ", StorePage.DefaultPrefix)]
    public void TheStorePrefixComesFromTheEnvironment(string configured, string prefix)
    {
        Environment.SetEnvironmentVariable(StorePage.PrefixVariable, configured);
        using var game = new GameHarness(TutorialSeen()).Boot();
        var panel = ShowOverClassic(game, Shell.objRate!);

        Assert.Equal(prefix + game.Platform.applicationIdentifier, panel.GetComponent<LayoutRate>()!.GetStoreURL());
    }

    [Fact]
    public void AfterFiveStarsAndARestartWinsNoLongerOpenThePrompt()
    {
        var store = new RestartableStore();
        TutorialSeen(store);
        RestartableStore restarted;
        using (var first = ClassicPlay.Boot(store))
        {
            first.OpenClassic();
            WinAndGoOn(first);
            WinAndGoOn(first);
            Assert.True(Shell.objRate!.ActiveInHierarchy);
            first.PressIn(Shell.objRate!, "BtRateUs");
            Assert.False(first.Data.isRateApp);
            restarted = store.Restart();
        }
        var counted = restarted.GetInt("keyCountWinRate", -1);

        using var again = ClassicPlay.Boot(restarted);
        Assert.True(again.Data.isRateApp);
        again.OpenClassic();
        for (var i = 0; i < 8; i++)
        {
            WinAndGoOn(again);
            Assert.False(Shell.objRate!.ActiveInHierarchy);
        }
        Assert.Equal(10, again.Data.quantityWin);
        Assert.Equal(counted, store.GetInt("keyCountWinRate", -1));
    }

    private static void WinAndGoOn(GameHarness game)
    {
        WordDailyController.instance!.wordTarget = "crane";
        game.Guess("crane");
        Assert.True(Shell.objEndGame!.ActiveInHierarchy);
        game.PressIn(Shell.objEndGame!, Shell.btNewGame!.gameObject.name);
    }
}
