using Mosslark.Engine.Platform;
using Raylib_cs;

namespace Mosslark.Desktop.Ports;

/// <summary>The system clipboard, reached through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
