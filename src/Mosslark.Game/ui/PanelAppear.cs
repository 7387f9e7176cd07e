using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Game.Core;

namespace Mosslark.Game.Ui;

/// <summary>Each time its panel is shown, the panel fades in over the screen while its card rises into place.</summary>
public sealed class PanelAppear : Component
{
    private Node? card;

    /// <summary>Hands the appearance the card that rises; its builder calls it as it makes the panel.</summary>
    public void Wire(Node panelCard) => card = panelCard;

    protected override void OnEnable()
    {
        this.FadeIn(gameObject, MotionTimes.AppearSeconds);
        if (card != null)
        {
            this.MoveFrom(card, 0, MotionTimes.AppearRise, MotionTimes.AppearSeconds);
        }
    }
}
