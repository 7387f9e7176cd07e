using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Screens;

/// <summary>A player on a gamepad: the d-pad steers the focus ring to a control, A presses it.</summary>
internal static class PadWalk
{
    public static string? Focused(this GameHarness game) => game.Runtime.focus.Shown?.gameObject.name;

    public static void Pad(this GameHarness game, PadAction action)
    {
        game.Host.Pad(action);
        game.Step();
    }

    /// <summary>Steers the ring to the named control with the d-pad alone, the way that lies closest to it each step.</summary>
    public static void WalkTo(this GameHarness game, string name)
    {
        var target = game.Node(name);
        if (game.Runtime.focus.Shown == null)
        {
            game.Pad(PadAction.Down);
        }
        for (var step = 0; step < 40; step++)
        {
            var at = game.Runtime.focus.Shown;
            Assert.NotNull(at);
            if (ReferenceEquals(at.gameObject, target))
            {
                return;
            }
            var from = Layout.Of(at.gameObject);
            var to = Layout.Of(target);
            var (dx, dy) = (to.CenterX - from.CenterX, to.CenterY - from.CenterY);
            game.Pad(MathF.Abs(dy) > from.Height / 2 ? (dy > 0 ? PadAction.Down : PadAction.Up) : dx > 0 ? PadAction.Right : PadAction.Left);
            Assert.False(ReferenceEquals(at, game.Runtime.focus.Shown) && MathF.Abs(dy) <= from.Height / 2, $"The d-pad is stuck on {at.gameObject.name} on the way to {name}.");
        }
        Assert.Fail($"The d-pad did not reach {name}; the ring is on {game.Focused()}.");
    }

    /// <summary>Walks to the control and presses it with A.</summary>
    public static void PressWithPad(this GameHarness game, string name)
    {
        game.WalkTo(name);
        game.Pad(PadAction.Confirm);
    }

    public static bool IsWithin(this GameHarness game, string? control, string scope) =>
        control != null && DrawOrder.IsWithin(game.Node(control), game.Node(scope));
}
