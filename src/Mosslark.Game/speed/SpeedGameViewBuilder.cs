/*
 * Builds the node tree of the speed game once, for the four word lengths together, and hands its
 * live parts back as a SpeedView. Build lays a top row over a play area, where the frames of the
 * four lengths and one overlay frame share a stack. Content makes what differs by length: the
 * ring, the slots and the tiles. The overlay holds what the lengths share: the score, the clock
 * line and the controls. Nothing here runs the game; the cells and the key handler are wired to
 * the WordSpeed passed in, and the view and each length's content start inactive.
 */
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Context;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>
/// The game view of the speed screen: the ring with the score, the slots and tiles of each length,
/// and the controls. On a landscape canvas the game grows to fill the room under the top row.
/// </summary>
public static class SpeedGameViewBuilder
{
    private const float RingThickness = 18f;
    private const float CellGap = 10f;
    /// <summary>
    /// An upper limit only: Content makes the cells smaller when a long word would not fit the
    /// frame's width at this size.
    /// </summary>
    private const float MaxCell = 96f;
    private const float GlyphSize = 56f;
    private const float ControlWidth = 120f;
    private const float ControlHeight = 96f;

    /// <summary>How far the hint count's badge stands above the button and out past its end.</summary>
    private const float BadgeRise = 20f;
    private const float BadgeOverhang = 14f;

    /// <summary>
    /// Throws on a null screen or context before any node is made. The view is switched off as soon
    /// as it exists, so the caller has to activate it to show the game.
    /// </summary>
    public static SpeedView Build(Node screen, GameContext context, WordSpeed game)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(context);
        var theme = context.theme;
        var texts = context.Texts.Speed;
        var view = screen.CreateChild("SpeedGame").Fill().Stack();
        view.SetActive(false);
        view.AddComponent<SpeedGameKeys>().Wire(game);

        // The column has no foot padding in portrait. In landscape it leaves the notice's foot and
        // height free below, so the growing game does not reach into that strip.
        var column = view.CreateChild("SpeedGameColumn").Fill().Column().Pad(new Insets(Spacing.Large, Spacing.Large, Spacing.Large, 0))
            .InLandscape(n => n.Pad(new Insets(Spacing.Large, Spacing.Large, Spacing.Large, SpeedScreenBuilder.NoticeFoot + SpeedScreenBuilder.NoticeHeight)));
        var top = SpeedScreenBuilder.TopRow(column);
        var back = SpeedScreenBuilder.TopButton(top, "BtSpeedBack", "←");
        ThemeText.Label(theme, top, "TxtSpeedGameTitle", Extent.Fill, SpeedScreenBuilder.TopHeight, texts.Title, TextStyles.Headline);
        var tutorial = SpeedScreenBuilder.TopButton(top, "BtSpeedTut", "?");
        // The target shows to developers only; its line is kept either way, so nothing moves when it shows.
        var developer = column.CreateChild("DeveloperLine").Sized(Extent.Fill, 32).Stack().Margin(new Insets(0, Spacing.Small, 0, Spacing.Medium));
        var target = ThemeText.Label(theme, developer, "TxtSpeedDeveloper", Extent.Fill, Extent.Fill, "", TextStyles.Small);
        target.gameObject.SetActive(false);

        // In portrait the scale stops at 1, so the game may shrink but not grow, and it hangs from
        // the top. In landscape that limit is dropped and the game is centred.
        var play = column.CreateChild("SpeedPlay").Fill().Fit(maxScale: 1).Justify(Align.Center).AlignItems(Align.Start)
            .InLandscape(n => n.Fit().AlignItems(Align.Center));
        var frames = play.CreateChild("SpeedFrames").Stack();
        var contents = new List<ContentSpeedMode>();
        // The list index is the mode and the word length is mode + 4, so index 0 holds four
        // letters and index 3 holds seven. The order must match the tables in SpeedRules, which
        // are indexed the same way.
        for (var mode = 0; mode < 4; mode++)
        {
            contents.Add(Content(frames, game, mode + 4));
        }

        // A frame of the same build as the lengths' own, put in the same stack, so its ring area
        // and controls line up with whichever length is active.
        var overlay = SpeedFrame.Build(frames, "SpeedOverlay");
        var score = overlay.Ring.CreateChild("ScoreBlock").Column();
        ThemeText.Label(theme, score, "TxtSpeedScoreCaption", SpeedFrame.RingSize, 34, texts.Score, TextStyles.Small);
        var scoreText = ThemeText.Label(theme, score, "TxtSpeedScore", SpeedFrame.RingSize, 100, "0", TextStyles.Figure);
        // The clock's text goes under the score inside the ring, while the pause line goes to the
        // overlay's own line; both come back for the view to drive.
        var (secondsLeft, resume) = SpeedClockBuilder.Build(score, overlay.Line, context, game);

        var reset = Control(overlay.Controls, theme, "BtSpeedReset", "↻", texts.Shuffle, ThemePalette.SpeedSlot);
        var hint = Control(overlay.Controls, theme, "BtSpeedHint", "★", texts.Hint, ThemePalette.SpeedSlot);
        // The count sits on the button's corner, clear of its star.
        UiKit.LabelOf(hint).gameObject.Sized(GlyphSize, GlyphSize);
        var badge = UiKit.Shape(hint.gameObject, "HintBadge", 64, 36, ThemePalette.Fail, 18);
        badge.gameObject.Place(Align.End, Align.Start).Margin(new Insets(0, -BadgeRise, -BadgeOverhang, 0)).Stack().Pad(Spacing.Tight, 0);
        var hints = UiKit.Label(badge.gameObject, "TxtSpeedHints", Extent.Fill, Extent.Fill, texts.HintByAd, TextStyles.Small, Color.white);
        // Filling the last slot submits the row, so the submit button is kept off the screen.
        var submit = Control(overlay.Controls, theme, "BtSpeedSubmit", "✓", texts.Check, SpeedView.SubmitOff);
        submit.interactable = false;
        // The button's parent is the column made by Control, so switching it off hides the caption
        // together with the button.
        submit.gameObject.Parent!.SetActive(false);

        var firework = view.CreateChild("SpeedFirework").Fill();
        firework.AddComponent<Effect>();
        firework.SetActive(false);
        // The buttons go in by position, and reset, hint and submit share one type, so a swapped
        // pair would still compile and answer the wrong press.
        var controls = new SpeedControls(reset, back, hint, tutorial, submit);
        return new SpeedView(view, contents, controls, scoreText, target, hints, firework, secondsLeft, resume);
    }

    /// <summary>
    /// Makes one length's frame and switches its root off at once. The content component sits on
    /// that root, so activating the root brings up the ring, slots and tiles together.
    /// </summary>
    private static ContentSpeedMode Content(Node frames, WordSpeed game, int length)
    {
        var frame = SpeedFrame.Build(frames, $"SpeedContent{length}");
        var group = frame.Root;
        group.SetActive(false);
        var content = group.AddComponent<ContentSpeedMode>();

        var track = UiKit.Shape(frame.Ring, "RingTrack", Extent.Fill, Extent.Fill, ThemePalette.SpeedRingTrack);
        track.shape = ImageShape.Ring;
        track.ringThickness = RingThickness;
        var ring = UiKit.Shape(frame.Ring, $"SpeedRing{length}", Extent.Fill, Extent.Fill, ThemePalette.SpeedRingStart);
        ring.shape = ImageShape.Ring;
        ring.ringThickness = RingThickness;
        ring.fillMethod = FillMethod.Radial360;
        // The coloured ring lies over the full track and starts empty; its fill is the part of the
        // word's time that has gone, as SpeedRun.RingFill gives it.
        ring.fillAmount = 0;

        // A word of n letters has n - 1 gaps, which come off the width before it is shared out.
        // Seven letters lose 60 to gaps and reach the full 96 only in a width of 732 or more; four
        // letters need just 414. Rounding down keeps the row from growing wider than the word
        // area.
        var size = MathF.Min(MaxCell, MathF.Floor((SpeedFrame.WordWidth - (CellGap * (length - 1))) / length));
        var slots = frame.Word.CreateChild("Slots").Row(CellGap);
        // The shake is defined on the slots' row, so the spelled word moves as one while the tiles
        // below stay still.
        var shake = slots.AddComponent<AnimationTrigger>()
            .Define(WordSpeed.TriggerShake, shaker => shaker.Shake(shaker.gameObject, MotionTimes.ShakeWidth, MotionTimes.ShakeSeconds));
        var tiles = frame.Word.CreateChild("Tiles").Row(CellGap);
        // Slots and tiles are made in pairs, one of each per letter, so each letter of the target
        // has a tile and a slot to go to.
        for (var i = 0; i < length; i++)
        {
            var slot = Cell(slots, $"SpeedSlot{length}_{i}", size, ThemePalette.SpeedSlot, 12);
            slot.outlineWidth = 2;
            slot.outlineColor = ThemePalette.SpeedSlotOutline;
            slot.gameObject.AddComponent<ElementLetterFillSpeedMove>().Wire(game);
            Cell(tiles, $"SpeedTile{length}_{i}", size, ThemePalette.SpeedTile, 16)
                .gameObject.AddComponent<ElementLetterInputSpeedMode>().Wire(game);
        }
        content.Wire(slots, tiles, ring, shake);
        return content;
    }

    /// <summary>A letter cell: its own image and button, and its letter on the first child.</summary>
    private static Image Cell(Node row, string name, float size, Color color, float radius)
    {
        // The image, the button and the move component all sit on one node, with the letter as its
        // child. The letter's size follows the cell's, so it shrinks along with the cells of
        // longer words.
        var image = UiKit.Shape(row, name, size, size, color, radius);
        image.gameObject.Stack();
        UiKit.Label(image.gameObject, "Letter", Extent.Fill, Extent.Fill, "", MathF.Round(size * TextStyles.CellLetter), Color.white);
        image.gameObject.AddComponent<Button>().label = name;
        return image;
    }

    /// <summary>A control: its button over its caption.</summary>
    private static Button Control(Node controls, Theme theme, string name, string icon, string caption, Color color)
    {
        // Returns the button and not the column around it; a caller that wants the whole control
        // must go through the button's parent.
        var control = controls.CreateChild(name + "Control").Column(gap: Spacing.Tight);
        var button = UiKit.Button(control, name, ControlWidth, ControlHeight, icon, color, Color.white, TextStyles.Headline);
        ThemeText.Label(theme, control, $"{name}Caption", ControlWidth + Spacing.Large, 30, caption, TextStyles.Caption);
        return button;
    }
}
