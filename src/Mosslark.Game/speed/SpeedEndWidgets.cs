using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The speed game's end panel as its builder makes it, handed whole to <see cref="LayoutEndGameSpeedMode.Wire"/>.</summary>
/// <param name="NewBest">The badge shown when the score beat this length's best.</param>
/// <param name="Unlocked">The ribbon naming the lengths the game unlocked, shown only then; <paramref name="UnlockedLine"/> is its text.</param>
public readonly record struct SpeedEndWidgets(
    Button PlayAgain,
    Button Home,
    Text Score,
    Text Target,
    WordMeaningView Meaning,
    Node NewBest,
    Node Unlocked,
    Text UnlockedLine);
