using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The game view of the speed screen: the ring with the score, the slots and tiles of each length, and the controls.</summary>
public static class SpeedGameViewBuilder
{
    private const float RingLeft = 140f;
    private const float RingTop = 150f;
    private const float RingSize = 260f;
    private const float RingThickness = 18f;
    private const float SlotsTop = 480f;
    private const float TilesTop = 640f;
    private const float RowWidth = 480f;
    private const float CellGap = 10f;
    private const float ControlsTop = 812f;

    public static void Build(Node screen, Theme theme, WordSpeed game)
    {
        var view = screen.CreateChild("SpeedGame").SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        view.SetActive(false);
        game.objGame = view;
        view.AddComponent<SpeedGameKeys>().wordSpeed = game;
        var textColor = ThemePalette.Texts[1];

        game.btBack = UiKit.Button(view, "BtSpeedBack", 24, 24, 72, 72, "←", ThemePalette.SpeedSlot, Color.white, 36);
        theme.Text(UiKit.Label(view, "TxtSpeedGameTitle", 100, 24, 340, 72, "SPEED", 40, textColor));
        game.btTut = UiKit.Button(view, "BtSpeedTut", 444, 24, 72, 72, "?", ThemePalette.SpeedSlot, Color.white, 36);
        game.txtDeveloper = UiKit.Label(view, "TxtSpeedDeveloper", 20, 104, 500, 32, "", 20, textColor);
        theme.Text(game.txtDeveloper);
        game.txtDeveloper.gameObject.SetActive(false);

        for (var mode = 0; mode < 4; mode++)
        {
            game.listContentMode.Add(Content(view, game, mode + 4));
        }

        theme.Text(UiKit.Label(view, "TxtSpeedScoreCaption", RingLeft, RingTop + 66, RingSize, 34, "SCORE", 22, textColor));
        game.txtScore = UiKit.Label(view, "TxtSpeedScore", RingLeft, RingTop + 96, RingSize, 100, "0", 84, textColor);
        theme.Text(game.txtScore);
        SpeedClockBuilder.Build(view, game, (RingLeft, RingTop, RingSize), RingTop + RingSize + 8);

        game.btReset = Control(view, theme, "BtSpeedReset", 120, "↻", "SHUFFLE", ThemePalette.SpeedSlot);
        game.btHint = Control(view, theme, "BtSpeedHint", 300, "★", "HINT", ThemePalette.SpeedSlot);
        var badge = UiKit.Shape(game.btHint.gameObject, "HintBadge", 70, -14, 64, 36, ThemePalette.Fail, 18);
        game.txtQuantityHints = UiKit.Label(badge.gameObject, "TxtSpeedHints", 4, 0, 56, 36, "ADS", 20, Color.white);
        // Filling the last slot submits the row, so the submit button is kept off the screen.
        game.btSubmit = Control(view, theme, "BtSpeedSubmit", 300, "✓", "CHECK", game.disableSummit);
        game.btSubmit.interactable = false;
        game.btSubmit.gameObject.SetActive(false);
        view.Find("BtSpeedSubmitCaption")!.SetActive(false);

        var firework = view.CreateChild("SpeedFirework").SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        firework.AddComponent<Effect>();
        firework.SetActive(false);
        game.objFxFirework = firework;
    }

    private static ContentSpeedMode Content(Node view, WordSpeed game, int length)
    {
        var group = view.CreateChild($"SpeedContent{length}").SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        group.SetActive(false);
        var content = group.AddComponent<ContentSpeedMode>();

        var track = UiKit.Shape(group, "RingTrack", RingLeft, RingTop, RingSize, RingSize, ThemePalette.SpeedRingTrack);
        track.shape = ImageShape.Ring;
        track.ringThickness = RingThickness;
        var ring = UiKit.Shape(group, $"SpeedRing{length}", RingLeft, RingTop, RingSize, RingSize, ThemePalette.SpeedRingStart);
        ring.shape = ImageShape.Ring;
        ring.ringThickness = RingThickness;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0;
        content.imageCircleTime = ring;

        var size = MathF.Min(96f, MathF.Floor((RowWidth - (CellGap * (length - 1))) / length));
        var width = (size * length) + (CellGap * (length - 1));
        var left = (Layout.CanvasWidth - width) / 2;
        content.transGroupLetterFill = group.CreateChild("Slots").SetRect(left, SlotsTop, width, size);
        content.animLetterFill = content.transGroupLetterFill.AddComponent<AnimationTrigger>()
            .Define(WordSpeed.TriggerShake, shaker => shaker.Shake(shaker.gameObject, MotionTimes.ShakeWidth, MotionTimes.ShakeSeconds));
        content.transGroupLetterInput = group.CreateChild("Tiles").SetRect(left, TilesTop, width, size);
        for (var i = 0; i < length; i++)
        {
            var x = i * (size + CellGap);
            var slot = Cell(content.transGroupLetterFill, $"SpeedSlot{length}_{i}", x, size, ThemePalette.SpeedSlot, 12);
            slot.outlineWidth = 2;
            slot.outlineColor = ThemePalette.SpeedSlotOutline;
            slot.gameObject.AddComponent<ElementLetterFillSpeedMove>().wordSpeed = game;
            Cell(content.transGroupLetterInput, $"SpeedTile{length}_{i}", x, size, ThemePalette.SpeedTile, 16)
                .gameObject.AddComponent<ElementLetterInputSpeedMode>().wordSpeed = game;
        }
        return content;
    }

    /// <summary>A letter cell: its own image and button, and its letter on the first child.</summary>
    private static Image Cell(Node row, string name, float x, float size, Color color, float radius)
    {
        var image = UiKit.Shape(row, name, x, 0, size, size, color, radius);
        UiKit.Label(image.gameObject, "Letter", 0, 0, size, size, "", MathF.Round(size * 0.56f), Color.white);
        image.gameObject.AddComponent<Button>().label = name;
        return image;
    }

    private static Button Control(Node view, Theme theme, string name, float x, string icon, string caption, Color color)
    {
        var button = UiKit.Button(view, name, x, ControlsTop, 120, 96, icon, color, Color.white, 44);
        theme.Text(UiKit.Label(view, $"{name}Caption", x - 10, ControlsTop + 102, 140, 30, caption, 18, ThemePalette.Texts[1]));
        return button;
    }
}
