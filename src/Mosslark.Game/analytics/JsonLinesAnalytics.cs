using System.Globalization;
using System.Text;
using System.Text.Json;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;

namespace Mosslark.Game.Analytics;

/// <summary>Appends each event as one JSON line (time, name, parameters) to a file in the data folder.</summary>
public sealed class JsonLinesAnalytics(string path, IClock clock) : IAnalyticsService
{
    public string FilePath { get; } = path;

    /// <summary>Whether the data folder is no longer this copy's to write in (another copy of the game took it); events are then dropped.</summary>
    public Func<bool>? FolderLost { get; set; }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (FolderLost?.Invoke() == true)
        {
            return;
        }
        try
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                writer.WriteString("time", clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                writer.WriteString("name", name);
                writer.WriteStartObject("params");
                foreach (var parameter in parameters)
                {
                    if (parameter.Integer is { } integer)
                    {
                        writer.WriteNumber(parameter.Name, integer);
                    }
                    else
                    {
                        writer.WriteString(parameter.Name, parameter.Text);
                    }
                }
                writer.WriteEndObject();
                writer.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            PrivateFiles.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            // Never through a link left in its place: the lines would go to whatever file it names.
            using var file = AppendOnlyFile.Open(FilePath);
            // A run that died while writing leaves its last line unended; the next event starts a line of its own.
            if (file.Length > 0)
            {
                file.Seek(-1, SeekOrigin.End);
                if (file.ReadByte() != '\n')
                {
                    file.WriteByte((byte)'\n');
                }
            }
            file.Seek(0, SeekOrigin.End);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics file {FilePath} could not be written: {e.Message}");
        }
    }

    /// <summary>Event names read back from the file, for tests and tools; unreadable lines are passed over.</summary>
    public IEnumerable<string> ReadNames()
    {
        if (!File.Exists(FilePath))
        {
            yield break;
        }
        foreach (var line in File.ReadLines(FilePath, Encoding.UTF8))
        {
            string? eventName = null;
            try
            {
                using var doc = JsonDocument.Parse(line);
                eventName = doc.RootElement.GetProperty("name").GetString();
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
            {
                eventName = null;
            }
            if (eventName != null)
            {
                yield return eventName;
            }
        }
    }
}
