using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>Small vector icons of the game screen's buttons.</summary>
public static class GameIcons
{
    /// <summary>Three rising bars: the statistics.</summary>
    public static Picture Statistics(Color color) => new("Statistics",
    [
        new PictureShape(ShapeKind.Rectangle, 0.22f, 0.52f, 0.14f, 0.26f, color, 0.03f),
        new PictureShape(ShapeKind.Rectangle, 0.43f, 0.36f, 0.14f, 0.42f, color, 0.03f),
        new PictureShape(ShapeKind.Rectangle, 0.64f, 0.22f, 0.14f, 0.56f, color, 0.03f),
    ]);
}
