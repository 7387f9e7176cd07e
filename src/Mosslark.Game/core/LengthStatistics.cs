using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>The counters of one word length: classic games finished and speed words drawn.</summary>
public sealed class LengthStatistics(CountSetting played, CountSetting speedDrawn)
{
    /// <summary>Classic games finished, won or lost; the more, the further down the list targets come from.</summary>
    public CountSetting quantityPlayMode { get; } = played;

    /// <summary>Speed words drawn, one for every word of a speed game.</summary>
    public CountSetting quantityPlaySpeedMode { get; } = speedDrawn;
}
