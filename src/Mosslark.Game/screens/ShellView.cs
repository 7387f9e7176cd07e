using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The game screen's top bar: back and how to play, the title, hint with its count, statistics and settings.</summary>
public sealed record GameTopBar(Button back, Button howToPlay, Text title, Button hint, Text hintCount, Button history, Button setting);

/// <summary>The panels that open over the board.</summary>
public sealed record ShellPanels(Node setting, Node tutorial, Node history, Node rate);

/// <summary>What the frame around the board is drawn with, as the game screen's builders made it.</summary>
public sealed record ShellView(GameTopBar bar, EndPanel endClassic, EndPanel endDaily, FinishedBoardBar finishedBoard, ShellPanels panels, IReadOnlyList<Picture> winPictures, RatePromptOpener ratePrompt);
