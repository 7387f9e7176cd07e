namespace Mosslark.Engine.Scene;

/// <summary>The two shapes of canvas the screens are laid out for.</summary>
public enum CanvasForm
{
    /// <summary>The phone-shaped column, letterboxed into windows taller than wide.</summary>
    Portrait,

    /// <summary>A canvas as wide as the window, for windows wider than tall.</summary>
    Landscape,
}
