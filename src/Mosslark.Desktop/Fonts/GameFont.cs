using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Fonts;

/// <summary>A font to draw with: its name for messages, its file, and the characters it may be asked for.</summary>
/// <param name="Checked">For a font from outside, exactly the characters its check rasterised; null for the game's own, which may be asked for any it has.</param>
internal sealed record GameFont(string Name, OpenTypeFile File, IReadOnlyList<int>? Checked)
{
    public const string EnvironmentVariable = "MOSSLARK_FONT";

    public const string OwnName = "DejaVu Sans Bold (the game's own)";

    private static readonly Lazy<GameFont> own = new(() =>
    {
        using var resource = typeof(GameFont).Assembly.GetManifestResourceStream("DejaVuSans-Bold.ttf")
            ?? throw new InvalidOperationException("The game's own font is missing from the program.");
        var bytes = new byte[resource.Length];
        resource.ReadExactly(bytes);
        return new GameFont(OwnName, OpenTypeFile.Read(bytes)!, null);
    });

    /// <summary>The font the game ships in the program itself: known, so never checked.</summary>
    public static GameFont Own => own.Value;

    /// <summary>The font at <paramref name="path"/> once its check has passed, else (with a warning naming it) the game's own.</summary>
    public static GameFont Choose(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return Own;
        }
        var problem = FontCheck.Try(path, out var font);
        if (font != null)
        {
            return font;
        }
        Log.Warning($"Font {path} cannot be used ({problem}); drawing with the game's own font.");
        return Own;
    }
}
