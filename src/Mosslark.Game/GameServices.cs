using Mosslark.Game.Services;

namespace Mosslark.Game;

/// <summary>The outside services the game talks to, chosen by the composition root.</summary>
public sealed class GameServices
{
    public IAnalyticsService analytics { get; init; } = new MemoryAnalytics();
}
