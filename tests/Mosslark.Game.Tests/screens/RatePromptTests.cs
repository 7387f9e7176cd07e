using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Game.Screens;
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
        var store = new MemoryPreferenceStore();
        using var game = new GameHarness(store).Boot();
        var panel = ShowOnGameScreen(game, PanelBuilders.Rate);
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
        var store = new MemoryPreferenceStore();
        using var game = new GameHarness(store).Boot();
        var panel = ShowOnGameScreen(game, PanelBuilders.Rate);

        game.PressIn(panel, $"BtStar{stars}");
        Assert.Equal(filled, Filled(panel));
        game.PressIn(panel, "BtRateUs");

        Assert.Empty(game.UrlOpener.Opened);
        Assert.False(store.HasKey("keyRateApp"));
        Assert.False(panel.ActiveInHierarchy);

        panel.SetActive(true);
        game.Step();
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
        using var game = new GameHarness().Boot();
        var panel = ShowOnGameScreen(game, PanelBuilders.Rate);

        Assert.Equal(prefix + game.Platform.applicationIdentifier, panel.GetComponent<LayoutRate>()!.GetStoreURL());
    }

    [Fact]
    public void AFiveStarRatingIsRememberedAfterARestart()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new GameHarness(store).Boot())
        {
            var panel = ShowOnGameScreen(first, PanelBuilders.Rate);
            first.PressIn(panel, "BtRateUs");
            Assert.False(first.Data.isRateApp);
        }

        using var again = new GameHarness(store).Boot();
        Assert.True(again.Data.isRateApp);
    }
}
