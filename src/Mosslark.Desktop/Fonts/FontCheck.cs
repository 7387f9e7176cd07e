using System.ComponentModel;
using System.Diagnostics;
using Mosslark.Desktop.Ports;
using Mosslark.Engine.Storage;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// Tries a font from outside the game before the game loads it. The drawing library's rasteriser
/// trusts every number in a font file, and some fonts that ship with systems, as well as crafted
/// ones, make it write past its buffers; so the font is read once (a regular file, its size counted
/// while reading), and those very bytes are handed to <see cref="FontProbe"/> in a child process.
/// Only when the child ends cleanly does the game use them.
/// </summary>
internal static class FontCheck
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>Reads and tries the font at <paramref name="path"/>: the font when it passed, else null and why not.</summary>
    public static string Try(string path, out GameFont? font)
    {
        font = null;
        byte[] bytes;
        try
        {
            bytes = RegularFile.Read(path, FontProbe.MaxFontBytes);
        }
        catch (Exception e) when (e is InvalidDataException || StorageFault.IsFileSystemFailure(e))
        {
            return e.Message.TrimEnd('.');
        }
        if (Probe(bytes) is { } problem)
        {
            return problem;
        }
        var file = OpenTypeFile.Read(bytes)!;
        font = new GameFont(path, file, FontProbe.Characters(file));
        return "";
    }

    /// <summary>Why the child refused the font or what became of it; null when it ended cleanly.</summary>
    private static string? Probe(byte[] bytes)
    {
        Process? child;
        try
        {
            child = Process.Start(SameProgram.With(FontProbe.Option));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return $"it could not be tried: {e.Message}";
        }
        if (child == null)
        {
            return "it could not be tried";
        }
        using (child)
        {
            var said = child.StandardOutput.ReadToEndAsync();
            _ = child.StandardError.ReadToEndAsync();
            _ = Feed(child, bytes);
            if (!child.WaitForExit(Timeout))
            {
                child.Kill();
                child.WaitForExit();
                return $"trying it took longer than {Timeout.TotalSeconds:0} seconds";
            }
            return child.ExitCode switch
            {
                0 => null,
                FontProbe.Refused => said.Result.Trim(),
                var code => $"trying it crashed the drawing library's rasteriser (exit code {code})",
            };
        }
    }

    private static async Task Feed(Process child, byte[] bytes)
    {
        try
        {
            await child.StandardInput.BaseStream.WriteAsync(bytes).ConfigureAwait(false);
            child.StandardInput.Close();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // It ended, or was ended, before it read everything: how it ended says why.
        }
    }
}
