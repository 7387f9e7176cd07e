/*
 * Exercises the gate between the player's consent answer and the start of the ad SDK. Each test
 * boots a game with a simulated SDK and a simulated consent form, then reads the SDK's call
 * history to see whether and how often it was initialised. The form either has nothing to ask, is
 * answered by a button, or is dismissed with Escape. The restart test hands a saved store to a
 * second game to show that the answer outlives the first.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ads;
using Mosslark.Game.Analytics;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Ads;

public class ConsentControllerTests
{
    private static GameHarness Boot(SimulatedMediationSdk sdk, SimulatedConsentForm form, IPreferenceStore? preferences = null) =>
        new GameHarness(preferences, services: new GameServices { analytics = new MemoryAnalytics(), adSdk = sdk, consentForm = form }).Boot();

    /// <summary>
    /// Counts Initialize calls instead of asking whether the SDK is ready, so a second start shows
    /// up as 2.
    /// </summary>
    private static int Starts(SimulatedMediationSdk sdk) => sdk.History.Count(c => c.Action == SimulatedAdAction.Initialize);

    /// <summary>
    /// The pattern also yields false when the dialog node was never created, so a missing form and
    /// a hidden one count alike.
    /// </summary>
    private static bool FormShown(GameHarness game) => game.Runtime.root.FindDescendant(SimulatedConsentDialog.NodeName) is { ActiveInHierarchy: true };

    /// <summary>
    /// Two ways to have nothing to ask: consent is not required, or it is required but the form's
    /// update fails.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "The consent service is unreachable.")]
    public void WithoutAFormToAnswerTheAdsStartOnceAtOnce(bool required, string? updateError)
    {
        var sdk = new SimulatedMediationSdk();
        var form = new SimulatedConsentForm(required) { failUpdate = updateError };
        using var game = Boot(sdk, form);

        game.Frames(3);
        Assert.False(FormShown(game));
        Assert.Equal(1, Starts(sdk));
        // Three more seconds would bring out a late second start, and give the first load time to
        // finish.
        game.Advance(3);

        Assert.Equal(1, Starts(sdk));
        Assert.True(sdk.IsInitialized);
        Assert.True(sdk.IsInterstitialReady(sdk.History.First(c => c.Action == SimulatedAdAction.Load).AdUnitId));
        // No answer was given, so none may be stored; a stored one would pass for the player's
        // choice in a later run.
        Assert.False(game.Preferences.HasKey(game.Context.consent.key));
    }

    [Fact]
    public void TheAdsStartOnlyAfterThePlayerAnswersAndTheAnswerIsAskedOnce()
    {
        var preferences = new RestartableStore();
        RestartableStore restarted;
        var sdk = new SimulatedMediationSdk();
        using (var game = Boot(sdk, new SimulatedConsentForm(consentRequired: true), preferences))
        {
            // Waiting alone must not start the ads, however long the form stays open.
            game.Advance(5);
            Assert.True(FormShown(game));
            Assert.Equal(0, Starts(sdk));
            Assert.DoesNotContain(sdk.History, c => c.Action == SimulatedAdAction.Load);

            game.Press("BtConsentAccept");
            game.Step();
            Assert.False(FormShown(game));
            Assert.Equal(1, Starts(sdk));
            Assert.Equal("granted", preferences.GetString(game.Context.consent.key));
            // Taken while the game still runs, so the answer must have been saved when it was
            // given and not at disposal.
            restarted = preferences.Restart();
        }

        // A fresh SDK has an empty history, so its one start belongs to the second run.
        var nextSdk = new SimulatedMediationSdk();
        using var next = Boot(nextSdk, new SimulatedConsentForm(consentRequired: true), restarted);
        next.Frames(3);

        Assert.False(FormShown(next));
        Assert.Equal(1, Starts(nextSdk));
    }

    [Fact]
    public void EscapeDeclinesAndTheAdsStillStart()
    {
        var sdk = new SimulatedMediationSdk();
        using var game = Boot(sdk, new SimulatedConsentForm(consentRequired: true));
        game.Frames(3);

        // Letters typed behind the form must not dismiss it; Escape then does, and counts as a
        // refusal.
        game.Type("crane");
        Assert.True(FormShown(game));
        game.Key(KeyInput.Of(KeyCode.Escape));
        game.Step();

        Assert.False(FormShown(game));
        Assert.Equal(1, Starts(sdk));
        Assert.Equal(ConsentAnswer.Denied, game.Context.consent.Answer);
    }

    [Fact]
    public void AcceptAndDeclineAreGivenEqualWeight()
    {
        using var game = Boot(new SimulatedMediationSdk(), new SimulatedConsentForm(consentRequired: true));
        game.Frames(3);
        Assert.True(FormShown(game));

        var accept = game.Node("BtConsentAccept");
        var decline = game.Node("BtConsentDecline");
        // X is left out because the buttons stand side by side; row, size and colours must match.
        Assert.Equal((accept.Y, accept.Width, accept.Height), (decline.Y, decline.Width, decline.Height));
        Assert.Equal(accept.GetComponent<Image>()!.color, decline.GetComponent<Image>()!.color);
        var acceptLabel = accept.Children[0].GetComponent<Text>()!;
        var declineLabel = decline.Children[0].GetComponent<Text>()!;
        Assert.Equal((acceptLabel.fontSize, acceptLabel.color), (declineLabel.fontSize, declineLabel.color));
    }
}
