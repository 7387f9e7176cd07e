using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;

namespace Mosslark.Game.Core;

/// <summary>The preference store of the running game.</summary>
public static class Prefs
{
    public static IPreferenceStore Store => Runtime.Current?.platform.preferences ?? throw new InvalidOperationException("No runtime is running.");
}
