using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;

namespace Mosslark.Game.Core;

/// <summary>The preference store of the running game.</summary>
public static class Prefs
{
    private static readonly RuntimeLocal<HeldSavesStore?> heldSlot = new(null);

    private static HeldSavesStore? held { get => heldSlot.Value; set => heldSlot.Value = value; }

    public static IPreferenceStore Store => (IPreferenceStore?)held ?? Runtime.Running?.platform.preferences ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>
    /// Makes a move that changes several stored things with one save at its end, however many of
    /// its steps ask for one, so a crash in the middle of it cannot leave only part of it on disk.
    /// </summary>
    public static void SaveOnce(Action move)
    {
        if (held != null)
        {
            move();
            return;
        }
        var store = Store;
        held = new HeldSavesStore(store);
        try
        {
            move();
        }
        finally
        {
            var asked = held.saveAsked;
            held = null;
            if (asked)
            {
                store.Save();
            }
        }
    }
}
