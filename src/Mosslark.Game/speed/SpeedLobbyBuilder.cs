using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>
/// The lobby view of the speed screen: the best over all lengths and a card per word length, the
/// best above the cards in portrait and beside them on a landscape canvas.
/// </summary>
public static class SpeedLobbyBuilder
{
    private const float CardWidth = 460f;
    private const float CardHeight = 128f;
    private const float BestWidth = 100f;

    public static Node Build(Node screen, Theme theme, WordSpeed game, INavigation navigation, SpeedRecords records)
    {
        var view = screen.CreateChild("SpeedLobby").Fill().Column().Pad(new Insets(24, 24, 24, 0));
        var lobby = view.AddComponent<LobbyWordSpeed>();

        var textColor = ThemePalette.Texts[1];
        var top = SpeedScreenBuilder.TopRow(view);
        var close = UiKit.Button(top, "BtSpeedClose", 72, 72, "←", ThemePalette.SpeedSlot, Color.white, 36);
        ThemeText.Label(theme, top, "TxtSpeedLobbyTitle", Extent.Fill, 72, "SPEED", 46);
        top.CreateChild("Balance").Sized(72, 72);
        var tagline = ThemeText.Label(theme, view, "TxtSpeedTagline", CardWidth, 36, "Spell every word before the ring closes.", 22);
        UiKit.EnlargedInLandscape(tagline.gameObject.Margin(new Insets(0, 8, 0, 0)));

        // On a landscape canvas the best and the cards grow with the room they have.
        var fit = view.CreateChild("SpeedLobbyFit").Fill().Fit(maxScale: 1).Justify(Align.Center).AlignItems(Align.Start)
            .InLandscape(n => n.Fit().AlignItems(Align.Center).Pad(new Insets(0, 20, 0, SpeedScreenBuilder.NoticeFoot)));
        var body = fit.CreateChild("SpeedLobbyBody").Column().InLandscape(n => n.Row(gap: 80));
        var best = body.CreateChild("SpeedBest").Wide(CardWidth).Column().Margin(new Insets(0, 20, 0, 0))
            .InLandscape(n => n.Margin(default));
        ThemeText.Label(theme, best, "TxtSpeedBestCaption", Extent.Fill, 32, "★ BEST", 24);
        var bestAll = UiKit.Label(best, "TxtSpeedBestAll", Extent.Fill, 100, "0", 84, textColor);
        theme.Text(bestAll);
        lobby.Wire(game, navigation, records, close, bestAll, SpeedRules.scoreUnlock);

        var cards = body.CreateChild("SpeedCards").Column(gap: 20).Margin(new Insets(0, 28, 0, 0))
            .InLandscape(n => n.Margin(default));
        for (var mode = 0; mode < 4; mode++)
        {
            lobby.Add(Card(cards, lobby, records, mode));
        }
        return view;
    }

    private static ElementChoseModeSpeedWord Card(Node cards, LobbyWordSpeed lobby, SpeedRecords records, int mode)
    {
        var length = mode + 4;
        var node = cards.CreateChild($"BtSpeedWord{length}").Sized(CardWidth, CardHeight).Stack();
        var button = node.AddComponent<Button>();
        button.label = node.name;
        var element = node.AddComponent<ElementChoseModeSpeedWord>();

        var unlocked = UiKit.Shape(node, "Unlock", Extent.Fill, Extent.Fill, ThemePalette.Accent, 18).gameObject.Column().Justify(Align.End).Pad(24, 16);
        UiKit.Label(unlocked, "Play", 260, 40, "PLAY →", 24, Color.white, TextAlign.Left).gameObject.Place(x: Align.Start);
        // The padlock stands between the card's name and its best score.
        var locked = UiKit.Shape(node, "Lock", Extent.Fill, Extent.Fill, ThemePalette.SpeedSlot, 18).gameObject.Row().Justify(Align.End).Pad(new Insets(0, 0, BestWidth + 30, 0));
        UiKit.Shape(locked, "Padlock", 40, 56, Color.clear).picture = Padlock;

        var texts = node.CreateChild("Texts").Fill().Row().Pad(24, 16);
        var about = texts.CreateChild("About").Sized(Extent.Fill, Extent.Fill).Column();
        UiKit.Label(about, "Title", Extent.Fill, 56, $"{length} LETTERS", 36, Color.white, TextAlign.Left);
        var unlockScore = UiKit.Label(about, $"TxtSpeedUnlock{length}", Extent.Fill, 40, "", 22, Color.white, TextAlign.Left);
        var best = texts.CreateChild("Best").Sized(BestWidth, Extent.Fill).Column();
        UiKit.Label(best, "BestCaption", Extent.Fill, 28, "BEST", 20, Color.white, TextAlign.Right);
        var bestScore = UiKit.Label(best, $"TxtSpeedBest{length}", Extent.Fill, 68, "0", 52, Color.white, TextAlign.Right);
        element.Wire(lobby, records, mode, button, bestScore, unlockScore, locked, unlocked);
        return element;
    }

    private static readonly Picture Padlock = new("padlock",
    [
        new PictureShape(ShapeKind.Ellipse, 0.15f, 0f, 0.7f, 0.6f, Color.white),
        new PictureShape(ShapeKind.Ellipse, 0.3f, 0.13f, 0.4f, 0.36f, ThemePalette.SpeedSlot),
        new PictureShape(ShapeKind.Rectangle, 0.05f, 0.42f, 0.9f, 0.58f, Color.white),
        new PictureShape(ShapeKind.Ellipse, 0.4f, 0.6f, 0.2f, 0.2f, ThemePalette.SpeedSlot),
    ]);
}
