/*
 * Builds the lobby of the speed game: a top row, a tagline, the best score over all lengths and
 * four cards to choose a length from. Build makes the view and wires its LobbyWordSpeed first,
 * then adds the cards one by one in mode order. Card lays an unlocked and a locked face on one
 * node, puts the shared texts beside them, and leaves the choice between the faces to the card's
 * own component. The scores start as "0" and the unlock lines empty, as placeholders for the wired
 * components to fill.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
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
    private const float CardRadius = 18f;
    /// <summary>
    /// Used twice, and both must agree: it is the width of the best score's column and, with the
    /// side padding, the room the locked face leaves at its end. The padlock therefore stops where
    /// that column begins.
    /// </summary>
    private const float BestWidth = 100f;

    /// <summary>The play line keeps clear of the best score at the card's end.</summary>
    private const float PlayWidth = 260f;
    private const float PadlockWidth = 40f;
    private const float TaglineHeight = 36f;

    /// <summary>
    /// Throws on a null screen or context before any node is made. Unlike the game view, the lobby
    /// is not switched off here.
    /// </summary>
    public static Node Build(Node screen, GameContext context, WordSpeed game, SpeedRecords records)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(context);
        var theme = context.theme;
        var texts = context.Texts.Speed;
        var view = screen.CreateChild("SpeedLobby").Fill().Column().Pad(new Insets(Spacing.Large, Spacing.Large, Spacing.Large, 0));
        var lobby = view.AddComponent<LobbyWordSpeed>();

        var textColor = ThemePalette.Texts[1];
        var top = SpeedScreenBuilder.TopRow(view);
        var close = SpeedScreenBuilder.TopButton(top, "BtSpeedClose", "←");
        ThemeText.Label(theme, top, "TxtSpeedLobbyTitle", Extent.Fill, SpeedScreenBuilder.TopHeight, texts.Title, TextStyles.Headline);
        // An empty square at the end of the row, opposite the close button, so the title that
        // fills the space between is not pushed to one side.
        top.CreateChild("Balance").Sized(SpeedScreenBuilder.TopHeight, SpeedScreenBuilder.TopHeight);
        var tagline = ThemeText.Label(theme, view, "TxtSpeedTagline", CardWidth, TaglineHeight, texts.Tagline, TextStyles.Body);
        UiKit.EnlargedInLandscape(tagline.gameObject.Margin(new Insets(0, Spacing.Small, 0, 0)));

        // On a landscape canvas the best and the cards grow with the room they have.
        var fit = view.CreateChild("SpeedLobbyFit").Fill().Fit(maxScale: 1).Justify(Align.Center).AlignItems(Align.Start)
            .InLandscape(n => n.Fit().AlignItems(Align.Center).Pad(new Insets(0, Spacing.Large, 0, SpeedScreenBuilder.NoticeFoot)));
        var body = fit.CreateChild("SpeedLobbyBody").Column().InLandscape(n => n.Row(gap: 2 * Spacing.Section));
        var best = body.CreateChild("SpeedBest").Wide(CardWidth).Column().Margin(new Insets(0, Spacing.Large, 0, 0))
            .InLandscape(n => n.Margin(default));
        ThemeText.Label(theme, best, "TxtSpeedBestCaption", Extent.Fill, 32, texts.BestOfAll, TextStyles.Body);
        var bestAll = UiKit.Label(best, "TxtSpeedBestAll", Extent.Fill, 100, "0", TextStyles.Figure, textColor);
        theme.Text(bestAll);
        // The lobby gets its game, records and unlock table before any card is added, since the
        // cards made below are wired to this same lobby.
        lobby.Wire(game, context.navigation, records, close, bestAll, SpeedRules.scoreUnlock);

        var cards = body.CreateChild("SpeedCards").Column(gap: Spacing.Large).Margin(new Insets(0, Spacing.Large, 0, 0))
            .InLandscape(n => n.Margin(default));
        // Each mode is also an index into SpeedRules.scoreUnlock and SpeedRules.timeGames, which
        // have four entries each. Another length needs an entry in both tables and a longer loop
        // here and in the game view.
        for (var mode = 0; mode < 4; mode++)
        {
            lobby.Add(Card(cards, context, lobby, records, mode));
        }
        return view;
    }

    /// <summary>
    /// The mode counts from 0 and the length from 4, so mode 2 becomes the card "BtSpeedWord6".
    /// Names and texts use the length, while the component is wired with the mode, which records
    /// and rules are looked up by.
    /// </summary>
    private static ElementChoseModeSpeedWord Card(Node cards, GameContext context, LobbyWordSpeed lobby, SpeedRecords records, int mode)
    {
        var texts = context.Texts.Speed;
        var length = mode + 4;
        var node = cards.CreateChild($"BtSpeedWord{length}").Sized(CardWidth, CardHeight).Stack();
        var button = node.AddComponent<Button>();
        button.label = node.name;
        var element = node.AddComponent<ElementChoseModeSpeedWord>();

        // Both faces fill the whole card, so only one should be active at a time. This one sets
        // its play line at the bottom left, away from the best score on the right.
        var unlocked = UiKit.Shape(node, "Unlock", Extent.Fill, Extent.Fill, ThemePalette.Accent, CardRadius).gameObject.Column().Justify(Align.End).Pad(Spacing.Large, Spacing.Medium);
        UiKit.Label(unlocked, "Play", PlayWidth, 40, texts.Play, TextStyles.Body, Color.white, TextAlign.Left).gameObject.Place(x: Align.Start);
        // The padlock stands between the card's name and its best score.
        var locked = UiKit.Shape(node, "Lock", Extent.Fill, Extent.Fill, ThemePalette.SpeedSlot, CardRadius).gameObject.Row().Justify(Align.End).Pad(new Insets(0, 0, BestWidth + Spacing.Large, 0));
        // The shape itself is clear, so only the picture drawn in it shows and the locked face's
        // colour stays visible around it.
        UiKit.Shape(locked, "Padlock", PadlockWidth, 56, Color.clear).picture = Padlock;

        // The name, the unlock line and the best score belong to neither face, so they stay in
        // place when the card changes from locked to unlocked.
        var labels = node.CreateChild("Texts").Fill().Row().Pad(Spacing.Large, Spacing.Medium);
        // The name keeps clear of the padlock at its end, shrinking where it is long.
        var about = labels.CreateChild("About").Sized(Extent.Fill, Extent.Fill).Column().Margin(new Insets(0, 0, PadlockWidth + Spacing.Small, 0));
        UiKit.Label(about, "Title", Extent.Fill, 56, texts.Letters(length), TextStyles.Heading, Color.white, TextAlign.Left);
        var unlockScore = UiKit.Label(about, $"TxtSpeedUnlock{length}", Extent.Fill, 40, "", TextStyles.Small, Color.white, TextAlign.Left);
        var best = labels.CreateChild("Best").Sized(BestWidth, Extent.Fill).Column();
        UiKit.Label(best, "BestCaption", Extent.Fill, 28, texts.Best, TextStyles.Small, Color.white, TextAlign.Right);
        var bestScore = UiKit.Label(best, $"TxtSpeedBest{length}", Extent.Fill, 68, "0", TextStyles.Title, Color.white, TextAlign.Right);
        // Wired last, when the texts and both faces exist; the component needs them all to show
        // the card's state.
        element.Wire(context, lobby, records, mode, button, bestScore, unlockScore, locked, unlocked);
        return element;
    }

    /// <summary>
    /// Positions and sizes are fractions of the picture's box. The shackle is a white ellipse with
    /// a smaller one inside it in the locked face's colour, which makes it look hollow; the body
    /// then covers its lower part from 0.42 down, and the last ellipse is the keyhole. The order of
    /// the shapes matters, and the two inner ellipses must keep the colour of the face behind them.
    /// </summary>
    private static readonly Picture Padlock = new("padlock",
    [
        new PictureShape(ShapeKind.Ellipse, 0.15f, 0f, 0.7f, 0.6f, Color.white),
        new PictureShape(ShapeKind.Ellipse, 0.3f, 0.13f, 0.4f, 0.36f, ThemePalette.SpeedSlot),
        new PictureShape(ShapeKind.Rectangle, 0.05f, 0.42f, 0.9f, 0.58f, Color.white),
        new PictureShape(ShapeKind.Ellipse, 0.4f, 0.6f, 0.2f, 0.2f, ThemePalette.SpeedSlot),
    ]);
}
