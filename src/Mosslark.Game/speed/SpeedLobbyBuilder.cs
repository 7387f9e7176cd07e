using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The lobby view of the speed screen: the best over all lengths and a card per word length.</summary>
public static class SpeedLobbyBuilder
{
    private const float CardTop = 320f;
    private const float CardHeight = 128f;
    private const float CardStep = 148f;

    public static LobbyWordSpeed Build(Node screen, Theme theme, WordSpeed game, List<int> scoreUnlock)
    {
        var view = screen.CreateChild("SpeedLobby").SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        var lobby = view.AddComponent<LobbyWordSpeed>();
        lobby.wordSpeed = game;
        lobby.scoreUnlock = scoreUnlock;
        lobby.btClose = UiKit.Button(view, "BtSpeedClose", 24, 24, 72, 72, "←", ThemePalette.SpeedSlot, Color.white, 36);

        var textColor = ThemePalette.Texts[1];
        theme.Text(UiKit.Label(view, "TxtSpeedLobbyTitle", 100, 24, 340, 72, "SPEED", 46, textColor));
        theme.Text(UiKit.Label(view, "TxtSpeedTagline", 40, 104, 460, 36, "Spell every word before the ring closes.", 22, textColor));
        theme.Text(UiKit.Label(view, "TxtSpeedBestCaption", 40, 160, 460, 32, "★ BEST", 24, textColor));
        lobby.txtBestScoreAll = UiKit.Label(view, "TxtSpeedBestAll", 40, 192, 460, 100, "0", 84, textColor);
        theme.Text(lobby.txtBestScoreAll);

        for (var mode = 0; mode < 4; mode++)
        {
            lobby.listElementBtChose.Add(Card(view, mode, CardTop + (mode * CardStep)));
        }
        return lobby;
    }

    private static ElementChoseModeSpeedWord Card(Node view, int mode, float top)
    {
        var length = mode + 4;
        var node = view.CreateChild($"BtSpeedWord{length}").SetRect(40, top, 460, CardHeight);
        var button = node.AddComponent<Button>();
        button.label = node.name;
        var element = node.AddComponent<ElementChoseModeSpeedWord>();
        element.btChose = button;

        element.objUnlock = UiKit.Shape(node, "Unlock", 0, 0, 460, CardHeight, ThemePalette.Accent, 18).gameObject;
        UiKit.Label(element.objUnlock, "Play", 24, 72, 260, 40, "PLAY →", 24, Color.white, TextAlign.Left);
        element.objLock = UiKit.Shape(node, "Lock", 0, 0, 460, CardHeight, ThemePalette.SpeedSlot, 18).gameObject;
        var padlock = UiKit.Shape(element.objLock, "Padlock", 290, 36, 40, 56, Color.clear);
        padlock.picture = Padlock;

        UiKit.Label(node, "Title", 24, 14, 260, 56, $"{length} LETTERS", 36, Color.white, TextAlign.Left);
        element.txtScoreUnlock = UiKit.Label(node, $"TxtSpeedUnlock{length}", 24, 72, 260, 40, "", 22, Color.white, TextAlign.Left);
        UiKit.Label(node, "BestCaption", 336, 16, 100, 28, "BEST", 20, Color.white, TextAlign.Right);
        element.txtbest = UiKit.Label(node, $"TxtSpeedBest{length}", 336, 44, 100, 68, "0", 52, Color.white, TextAlign.Right);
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
