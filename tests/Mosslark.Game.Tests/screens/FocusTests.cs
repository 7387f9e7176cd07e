using Mosslark.Engine.Input;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

/// <summary>Where the keyboard's focus may go on the game's own screens.</summary>
public sealed class FocusTests
{
    [Fact]
    public void TabCyclesInsideTheOpenPanelAndNeverReachesTheBannerOrTheScreenBehind()
    {
        using var game = new GameHarness(TutorialSeen(), services: new GameServices { adSdk = new SimulatedMediationSdk() }).Boot();
        game.Advance(2.5);
        Assert.True(game.IsShown("AdBanner"));
        Assert.Contains(game.Runtime.focus.Reachable(), c => c.gameObject.name == "AdBanner");

        game.Press("BtLobbySetting");
        var reachable = game.Runtime.focus.Reachable();
        Assert.True(reachable.Count >= 4, $"{reachable.Count} controls in the settings panel");
        var seen = new List<string?>();
        for (var i = 0; i < (2 * reachable.Count) + 1; i++)
        {
            game.Key(KeyInput.Of(KeyCode.Tab));
            seen.Add(game.Focused());
        }

        Assert.All(seen, name => Assert.True(game.IsWithin(name, "Setting"), $"Tab reached {name}, outside the settings panel."));
        Assert.Equal(reachable.Count, seen.Distinct().Count());
        Assert.Equal(seen[0], seen[reachable.Count]);
    }

    [Theory]
    [InlineData(KeyCode.Right, "BtDailyChallenge")]
    [InlineData(KeyCode.Left, "BtDailyChallenge")]
    [InlineData(KeyCode.Down, "BtSpeedMode")]
    [InlineData(KeyCode.Up, "BtClassic")]
    public void AnArrowFromTheDailyCardGoesOnlyWhereItPoints(KeyCode arrow, string expected)
    {
        using var game = new GameHarness(TutorialSeen()).Boot();
        game.Key(KeyInput.Of(KeyCode.Tab));
        game.Key(KeyInput.Of(KeyCode.Tab));
        Assert.Equal("BtDailyChallenge", game.Focused());

        game.Key(KeyInput.Of(arrow));

        Assert.Equal(expected, game.Focused());
    }
}
