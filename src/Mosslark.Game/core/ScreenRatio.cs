using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

/// <summary>The display's shape as the game measures it at start: it scales the classic board, and decides whether its rows scroll.</summary>
public sealed class ScreenRatio(IDisplay display)
{
    private const float rateSceneDefault = 2.0f;

    /// <summary>Display height divided by width.</summary>
    public readonly float rateSceneCurrent = display.Height / (float)display.Width;

    /// <summary>The board rows scroll vertically on displays wider than this ratio.</summary>
    public readonly float rateSceneDefaultOpenScroll = 1.78f;

    /// <summary>1 on tall displays, smaller on wide ones.</summary>
    public float rateScale => rateSceneCurrent < rateSceneDefault ? rateSceneCurrent / rateSceneDefault : 1.0f;
}
