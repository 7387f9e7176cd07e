using Mosslark.Game.Services;

namespace Mosslark.Game;

/// <summary>The outside services the game talks to and the settings that choose them, picked by the composition root.</summary>
public sealed class GameServices
{
    public IAnalyticsService analytics { get; init; } = new MemoryAnalytics();

    /// <summary>Developer aids: the target word is shown in the speed game and the settings screen.</summary>
    public bool developerMode { get; init; }
}
