using Mosslark.Desktop.Rendering;
using Mosslark.Engine.Scene;
using Mosslark.Game.Core;
using Mosslark.Game.Speed;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>The speed screen as the window shows it, and the moves of a player on it.</summary>
internal static class Speed
{
    public static WordSpeed Game => Runtime.Running?.FindComponent<WordSpeed>() is { IsDestroyed: false } game ? game : throw new InvalidOperationException("The speed screen has not been opened.");

    /// <summary>Spells the current target on the physical keyboard; the last letter checks it.</summary>
    public static void Solve(this GameWindow window)
    {
        window.Type(Game.wordTarget);
        window.Settle(0.4);
    }

    public static void ShowsLengthCard(GameWindow window, Screenshot shot, int length, bool unlocked)
    {
        var card = window.BoxOf($"BtSpeedWord{length}").Inset(0.08f);
        var colour = unlocked ? ThemePalette.Accent : ThemePalette.SpeedSlot;
        Pixels.Mostly(shot, card, colour, $"{length}-letter card, {(unlocked ? "open" : "locked")}", 0.5);
        Assert.Equal(!unlocked, window.IsShown($"TxtSpeedUnlock{length}"));
    }

    /// <summary>Placed letters fill the first slots; the rest are empty slots.</summary>
    public static void ShowsSlots(GameWindow window, Screenshot shot, int length, int placed)
    {
        for (var i = 0; i < length; i++)
        {
            var colour = i < placed ? ThemePalette.SpeedPlaced : ThemePalette.SpeedSlot;
            Pixels.Mostly(shot, window.BoxOf($"SpeedSlot{length}_{i}").Inset(0.15f), colour, $"slot {i}", 0.3);
        }
    }

    public static void ShowsText(GameWindow window, Screenshot shot, string node, string text, UiColor colour)
    {
        Assert.Equal(text, window.Node(node).GetComponent<Engine.Ui.Text>()!.text);
        Pixels.HasText(shot, window.BoxOf(node), colour, node);
    }
}
