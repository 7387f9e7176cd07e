using System.Text.Json;
using System.Text.Json.Serialization;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Windowing;

/// <summary>Where the window was and how big, kept between runs in the data folder.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    public const int MinWidth = 240;

    public const int MinHeight = 320;

    /// <summary>How much of the window, from its top edge, is kept on a monitor so its title bar can be grabbed.</summary>
    private const int GripWidth = 100;

    private const int GripHeight = 40;

    /// <summary>A placement is some sixty bytes; anything far larger is not one.</summary>
    private const int MaxFileBytes = 4096;

    /// <summary>The saved placement, or null when there is none or it cannot be used.</summary>
    public static WindowPlacement? Load(string path)
    {
        try
        {
            if (RegularFile.KindOf(path) == FileKind.Missing)
            {
                return null;
            }
            var saved = JsonSerializer.Deserialize(RegularFile.Read(path, MaxFileBytes), WindowPlacementJsonContext.Default.WindowPlacement);
            return saved is { Width: >= MinWidth and <= 16384, Height: >= MinHeight and <= 16384 } ? saved : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or InvalidDataException)
        {
            Log.Warning($"Window placement in {path} ignored: {e.Message}");
            return null;
        }
    }

    public void Save(string path)
    {
        try
        {
            PrivateFiles.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, WindowPlacementJsonContext.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window placement not saved to {path}: {e.Message}");
        }
    }

    /// <summary>The first window on a monitor: portrait, 450 × 900 where it fits, else as tall as the monitor allows.</summary>
    public static WindowPlacement Default(MonitorArea monitor)
    {
        var height = Math.Min(900, (int)(monitor.Height * 0.9));
        height = Math.Max(MinHeight, height);
        var width = Math.Max(MinWidth, height / 2);
        return Centred(width, height, monitor);
    }

    /// <summary>
    /// A saved placement made to fit the monitors there are now: no bigger than the monitor it lands on,
    /// and with its top edge on some monitor so the title bar can be grabbed; otherwise centred on <paramref name="primary"/>.
    /// </summary>
    public WindowPlacement FitTo(MonitorArea primary, IReadOnlyList<MonitorArea> monitors)
    {
        foreach (var monitor in monitors)
        {
            if (monitor.Contains(X + Math.Min(Width / 2, 100), Y + 8))
            {
                var width = Math.Min(Width, monitor.Width);
                var height = Math.Min(Height, monitor.Height);
                // What stays on the monitor to grab: never more than the window or the monitor has, however small either is.
                var gripWidth = Math.Min(GripWidth, width);
                var gripHeight = Math.Min(GripHeight, monitor.Height);
                var x = Math.Clamp(X, monitor.X - width + gripWidth, monitor.X + monitor.Width - gripWidth);
                var y = Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - gripHeight);
                return new WindowPlacement(x, y, width, height);
            }
        }
        return Centred(Math.Min(Width, primary.Width), Math.Min(Height, primary.Height), primary);
    }

    private static WindowPlacement Centred(int width, int height, MonitorArea monitor) =>
        new(monitor.X + ((monitor.Width - width) / 2), monitor.Y + ((monitor.Height - height) / 2), width, height);
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJsonContext : JsonSerializerContext;
