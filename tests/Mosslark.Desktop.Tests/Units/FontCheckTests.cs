using Mosslark.Desktop.Fonts;
using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>Damaged fonts never reach the rasteriser, which reads every offset of a font without a bound; the game falls back to the next font.</summary>
public sealed class FontCheckTests : IDisposable
{
    private const string Shipped = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-fonts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryFontOfTheSystemPassesTheCheck()
    {
        var fonts = Directory.Exists("/usr/share/fonts")
            ? Directory.GetFiles("/usr/share/fonts", "*.*", SearchOption.AllDirectories).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).ToList()
            : [];
        Assert.All(fonts, font => Assert.True(FontLibrary.TryRead(font, out _, out var problem), $"{font}: {problem}"));
    }

    public static TheoryData<string> Damages => ["cut to half", "cut inside the table directory", "cut to 12 bytes", "a table moved past the end", "an outline past its table"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontIsRefusedAndTheNextFontIsUsedWithAWarning(string damage)
    {
        if (!File.Exists(Shipped))
        {
            return;
        }
        var bytes = File.ReadAllBytes(Shipped);
        bytes = damage switch
        {
            "cut to half" => bytes[..(bytes.Length / 2)],
            "cut inside the table directory" => bytes[..40],
            "cut to 12 bytes" => bytes[..12],
            "a table moved past the end" => MoveTable(bytes, "glyf", bytes.Length),
            _ => StretchFirstOutline(bytes),
        };
        var damaged = Path.Combine(folder, "damaged.ttf");
        File.WriteAllBytes(damaged, bytes);
        var warnings = new List<string>();
        Log.SetSink((level, message) => warnings.Add(message));
        try
        {
            Assert.False(FontLibrary.TryRead(damaged, out var file, out var problem));
            Assert.Null(file);
            Assert.NotEmpty(problem);

            var chosen = FontLocator.Find(damaged, systemQuery: () => null);

            Assert.Equal(Shipped, chosen);
            Assert.Contains(warnings, w => w.StartsWith($"Font {damaged} cannot be used", StringComparison.Ordinal) && w.EndsWith("trying the next one.", StringComparison.Ordinal));
        }
        finally
        {
            Log.SetSink((level, message) => Console.Error.WriteLine($"[{level}] {message}"));
        }
    }

    private static byte[] MoveTable(byte[] font, string tag, int offset)
    {
        var copy = (byte[])font.Clone();
        var tables = (copy[4] << 8) | copy[5];
        for (var i = 0; i < tables; i++)
        {
            var at = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(copy, at, 4) == tag)
            {
                System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(at + 8), (uint)offset);
            }
        }
        return copy;
    }

    /// <summary>The location table says the first glyph's outline runs to a point far past the outline table.</summary>
    private static byte[] StretchFirstOutline(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var tables = (copy[4] << 8) | copy[5];
        for (var i = 0; i < tables; i++)
        {
            var at = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(copy, at, 4) == "loca")
            {
                var loca = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(copy.AsSpan(at + 8));
                // Either form of the table: the entry after the first is set to its largest value.
                copy[loca + 2] = 0xFF;
                copy[loca + 3] = 0xFF;
                copy[loca + 4] = 0xFF;
                copy[loca + 5] = 0xFF;
            }
        }
        return copy;
    }
}
