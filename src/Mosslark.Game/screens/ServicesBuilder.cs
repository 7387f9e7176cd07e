using Mosslark.Engine.Scene;
using Mosslark.Game.Ads;
using Mosslark.Game.Context;
using Mosslark.Game.Services;

namespace Mosslark.Game.Screens;

/// <summary>The service components of the main screen: the consent gate that starts the ad network.</summary>
public static class ServicesBuilder
{
    public static void Build(Node screen, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(game);
        if (game.ads is NetworkAdController adapter)
        {
            BuildConsent(screen, game, adapter);
        }
    }

    /// <summary>The adapter is not started on its own: no ad is loaded before consent is settled.</summary>
    private static void BuildConsent(Node screen, GameContext game, NetworkAdController adapter)
    {
        screen.CreateChild("Consent").AddComponent<ConsentController>().Wire(adapter, game.services.consentForm);
    }
}
