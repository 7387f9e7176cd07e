using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The game screen's top bar: back and how to play, the title, hint with its count, statistics and settings.</summary>
public sealed record GameTopBar(Button Back, Button HowToPlay, Text Title, Button Hint, Text HintCount, Button History, Button Setting);

/// <summary>The panels that open over the board.</summary>
public sealed record ShellPanels(Node Setting, Node Tutorial, Node History, Node Rate);

/// <summary>What the frame around the board is drawn with, as the game screen's builders made it.</summary>
public sealed record ShellView(GameTopBar bar, EndPanel EndClassic, EndPanel EndDaily, FinishedBoardBar FinishedBoard, ShellPanels Panels, IReadOnlyList<Picture> WinPictures, RatePromptOpener RatePrompt);
