using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The authored how-to-play panel with its light, dark and colour-blind pictures.</summary>
public static class TutorialPanelBuilder
{
    private const float Width = 480f;

    public static Node Build(Node parent, GameContext game)
    {
        var theme = game.theme;
        var layer = PanelFrame.Build(parent, theme, "Tutorial", "HOW TO PLAY", Width, "BtCloseTutorial", out var card, out var close);
        var tutorial = layer.AddComponent<PannelTut>();
        tutorial.settings = game.settings;
        close.AddListener(() => layer.SetActive(false));

        var body = ThemeText.Label(theme, card, "TutorialText", Extent.Fill, 96,
            "Guess the hidden word. Every guess must be a word of the list and fill its row. After each guess the letters change colour:", 19, TextAlign.Left);
        body.wrap = true;
        body.shrinkToFit = false;

        tutorial.imgLight = Picture(card, "ImgLight", TutorialPictures.Light(), TutorialPictures.LightBackground);
        tutorial.imgDark = Picture(card, "ImgDark", TutorialPictures.Dark(), TutorialPictures.DarkBackground);
        tutorial.imgBlink = Picture(card, "ImgBlink", TutorialPictures.Blind(), TutorialPictures.DarkBackground);

        var done = PanelFrame.Action(card, "BtTutorialDone", "GOT IT", ThemePalette.Accent);
        done.AddListener(() => layer.SetActive(false));

        var keys = layer.AddComponent<PanelKeys>();
        keys.closeButton = close;
        keys.confirmButton = done;
        PadLegendBuilder.Build(card, ("D-PAD", "Move"), ("A", "Press"), ("X", "Enter"), ("Y", "Delete"), ("B", "Back"));
        return layer;
    }

    private static Image Picture(Node card, string name, Picture picture, Color backdrop)
    {
        var image = UiKit.Shape(card, name, TutorialPictures.Width, TutorialPictures.Height, backdrop, 16);
        image.picture = picture;
        return image;
    }
}
