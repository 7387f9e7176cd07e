using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>The win banners: a word of praise on a ribbon with folded tails and a few stars.</summary>
public static class WinPictures
{
    private static readonly (Color Band, Color Fold)[] colours =
    [
        (Color.Hex("#2c7a45"), Color.Hex("#1d5630")),
        (Color.Hex("#2b64b0"), Color.Hex("#1c4478")),
        (Color.Hex("#b04f00"), Color.Hex("#7a3700")),
        (Color.Hex("#8a3fa0"), Color.Hex("#5f2b6e")),
    ];

    /// <summary>A ribbon for each of <paramref name="words"/>, in turn in green, blue, orange and purple.</summary>
    public static IReadOnlyList<Picture> Create(IReadOnlyList<string> words) =>
        [.. words.Select((word, i) => Ribbon(word, colours[i % colours.Length].Band, colours[i % colours.Length].Fold))];

    private static Picture Ribbon(string word, Color band, Color fold)
    {
        var star = Color.Hex("#f6c744");
        // Order matters, as later shapes cover earlier ones: the band spans 0.08 to 0.92 and hides
        // the inner half of each tail, whose lower edge at 0.76 still shows beneath the band's at
        // 0.70.
        return new Picture("Win " + word,
        [
            // Folded tails behind the band.
            new PictureShape(ShapeKind.Rectangle, 0.00f, 0.42f, 0.16f, 0.34f, fold, 0.02f),
            new PictureShape(ShapeKind.Rectangle, 0.84f, 0.42f, 0.16f, 0.34f, fold, 0.02f),
            new PictureShape(ShapeKind.Rectangle, 0.08f, 0.30f, 0.84f, 0.40f, band, 0.04f),
            new PictureShape(ShapeKind.Rectangle, 0.08f, 0.30f, 0.84f, 0.05f, Color.white.WithAlpha(0.18f), 0.02f),
            new PictureShape(ShapeKind.Text, 0.12f, 0.36f, 0.76f, 0.28f, Color.white, Text: word),
            new PictureShape(ShapeKind.Text, 0.18f, 0.02f, 0.14f, 0.24f, star, Text: "★"),
            new PictureShape(ShapeKind.Text, 0.43f, 0.00f, 0.14f, 0.28f, star, Text: "★"),
            new PictureShape(ShapeKind.Text, 0.68f, 0.02f, 0.14f, 0.24f, star, Text: "★"),
        ]);
    }
}
