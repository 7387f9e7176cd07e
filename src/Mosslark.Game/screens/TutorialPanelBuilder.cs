/*
 * Builds the how-to-play panel once, as a node tree that serves both orientations: base calls set
 * the portrait layout and InLandscape callbacks override it. Build frames the card, adds a page
 * with the rules and three pictures, then a closing button, and returns the layer for the caller
 * to show. PannelTut receives the pictures with the settings, and PanelKeys receives the two
 * buttons that close the panel. Both buttons only deactivate the layer, so the same tree can be
 * shown again.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Screens;

/// <summary>
/// The authored how-to-play panel with its light, dark and colour-blind pictures. On a landscape
/// canvas the words and the button stand beside the picture, so the card is low enough to keep its
/// portrait size.
/// </summary>
public static class TutorialPanelBuilder
{
    private const float Width = 480f;
    /// <summary>
    /// The card's inner width in portrait; in landscape it becomes the width of the words' side and
    /// of the button.
    /// </summary>
    private const float SideWidth = Width - (2 * PanelFrame.Margin);
    private const float SideGap = Spacing.Large;

    public static Node Build(Node parent, GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var theme = game.theme;
        var texts = game.Texts.Tutorial;
        var layer = PanelFrame.Build(parent, theme, "Tutorial", texts.Title, Width, "BtCloseTutorial", out var card, out var close);
        UiKit.KeepPortraitSize(layer);
        var tutorial = layer.AddComponent<PannelTut>();
        close.AddListener(() => layer.SetActive(false));

        // Room for two sides, the gap between them and the card's margins, which replaces the
        // portrait width.
        card.InLandscape(n => n.Wide((2 * SideWidth) + SideGap + (2 * PanelFrame.Margin)));
        var page = card.CreateChild("TutorialPage").Sized(Extent.Fill, Extent.Auto).Column(gap: PanelFrame.Gap)
            .InLandscape(n => n.Row(gap: SideGap));
        // In landscape the button sits at the foot of the words' side, level with the picture's.
        var buttonDepth = PanelFrame.ActionHeight + PanelFrame.Gap;
        // The padding at the foot keeps a strip free for the button, which is a child of the card
        // and not of this column. The same depth must be used where the button is moved up.
        var words = page.CreateChild("TutorialWords").Sized(Extent.Fill, Extent.Auto).Column()
            .InLandscape(n => n.Sized(SideWidth, Extent.Fill).Justify(Align.Center).Pad(new Insets(0, 0, 0, buttonDepth)));
        var body = ThemeText.Label(theme, words, "TutorialText", Extent.Fill, 96, texts.Rules, TextStyles.Caption, TextAlign.Left);
        body.wrap = true;
        // With wrapping on and shrinking off, long rules take more lines at the full text size.
        body.shrinkToFit = false;

        var pictures = page.CreateChild("TutorialPictures").Column();
        // Wire takes the pictures in the order light, dark, colour-blind; all three are created
        // here, in the same column.
        tutorial.Wire(game.settings,
            Picture(pictures, "ImgLight", TutorialPictures.Light(texts), TutorialPictures.LightBackground),
            Picture(pictures, "ImgDark", TutorialPictures.Dark(texts), TutorialPictures.DarkBackground),
            Picture(pictures, "ImgBlink", TutorialPictures.Blind(texts), TutorialPictures.DarkBackground));

        var done = PanelFrame.Action(card, "BtTutorialDone", texts.GotIt, ThemePalette.Accent);
        // The negative top margin lifts the button from below the page into the strip kept free
        // under the words.
        done.gameObject.InLandscape(n => n.Wide(SideWidth).Place(x: Align.Start).Margin(new Insets(0, -buttonDepth, 0, 0)));
        done.AddListener(() => layer.SetActive(false));

        layer.AddComponent<PanelKeys>().Wire(close, done);
        var pad = game.Texts.Pad;
        PadLegendBuilder.Build(card, ("D-PAD", pad.Move), ("A", pad.Press), ("X", pad.Enter), ("Y", pad.Delete), ("B", pad.Back));
        return layer;
    }

    /// <summary>
    /// The image has the exact size the shapes were laid out for; since they are stored as
    /// fractions, other proportions would stretch them.
    /// </summary>
    private static Image Picture(Node parent, string name, Picture picture, Color backdrop)
    {
        var image = UiKit.Shape(parent, name, TutorialPictures.Width, TutorialPictures.Height, backdrop, 16);
        image.picture = picture;
        return image;
    }
}
