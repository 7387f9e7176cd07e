using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Settings;

/// <summary>
/// A typed value kept under one key of the preference store. Reading reads the store, so the value
/// is never held twice. Assigning writes the key at once (when the store does not already hold that
/// value) and leaves the saving to the end of the frame; listeners hear only a change of the value
/// as it reads, so an assignment of the value it holds, or one a limit turns into it, tells nobody.
/// </summary>
public abstract class Setting<T>
{
    private readonly SettingsStore store;
    private readonly List<Binding> bindings = [];
    private readonly List<Hold> holds = [];

    /// <summary>Bindings at the last purge, so the list of a setting bound by many short-lived components stays small.</summary>
    private int livedAtPurge;

    protected Setting(SettingsStore store, string key, T defaultValue)
    {
        this.store = store;
        this.key = key;
        this.defaultValue = defaultValue;
    }

    /// <summary>The key of the preference store, exactly as files hold it.</summary>
    public string key { get; }

    /// <summary>What an absent key reads as.</summary>
    public T defaultValue { get; }

    public T Value
    {
        get => Read(store.preferences);
        set
        {
            if (IsHeld(out _))
            {
                return;
            }
            var old = Read(store.preferences);
            if (!Write(store.preferences, value))
            {
                return;
            }
            store.MarkDirty();
            var now = Read(store.preferences);
            if (!EqualityComparer<T>.Default.Equals(old, now))
            {
                Tell(old, now);
            }
        }
    }

    /// <summary>Heard on every change, with the old value and the new, by listeners that live as long as the game: the event bus, the runtime.</summary>
    public event Action<T, T>? Changed;

    /// <summary>
    /// Stores the value as it reads, so the key holds it even when it was absent or out of range;
    /// nobody is told, as the value read does not change.
    /// </summary>
    public void WriteAsRead()
    {
        if (Write(store.preferences, Read(store.preferences)))
        {
            store.MarkDirty();
        }
    }

    /// <summary>
    /// Holds the setting while <paramref name="owner"/> is shown and <paramref name="heldAt"/> says
    /// so, at the value it gives: a control shows that value, and an assignment changes nothing.
    /// </summary>
    public void HoldWhile(Component owner, Func<(bool isHeld, T at)> heldAt) => holds.Add(new Hold(owner, heldAt));

    /// <summary>Whether a hold is on now, and the value it holds the setting at.</summary>
    public bool IsHeld(out T at)
    {
        holds.RemoveAll(hold => hold.owner.IsDestroyed);
        foreach (var hold in holds)
        {
            if (hold.owner.gameObject.ActiveInHierarchy && hold.heldAt() is (true, var value))
            {
                at = value;
                return true;
            }
        }
        at = default!;
        return false;
    }

    /// <summary>Bound components that are not destroyed.</summary>
    public int BindingCount
    {
        get
        {
            Purge();
            return bindings.Count;
        }
    }

    /// <summary>
    /// Calls <paramref name="onChange"/> with the new value on every change for as long as <paramref name="owner"/>
    /// lives; once it is destroyed it is never called again, shown or hidden until then.
    /// </summary>
    public void Bind(Component owner, Action<T> onChange)
    {
        if (bindings.Count >= 2 * Math.Max(8, livedAtPurge))
        {
            Purge();
        }
        bindings.Add(new Binding(owner, onChange));
    }

    /// <summary>The value as the store holds it, or the default when the key is absent, of another kind or out of range.</summary>
    protected abstract T Read(IPreferenceStore preferences);

    /// <summary>Writes the stored form of <paramref name="value"/>; false when the store held it already.</summary>
    protected abstract bool Write(IPreferenceStore preferences, T value);

    private void Tell(T old, T value)
    {
        Changed?.Invoke(old, value);
        // Bindings made while the value is told hear the next change, not this one.
        var count = bindings.Count;
        for (var i = 0; i < count && i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (!binding.owner.IsDestroyed)
            {
                binding.onChange(value);
            }
        }
    }

    private void Purge()
    {
        bindings.RemoveAll(binding => binding.owner.IsDestroyed);
        livedAtPurge = bindings.Count;
    }

    private readonly record struct Binding(Component owner, Action<T> onChange);

    private readonly record struct Hold(Component owner, Func<(bool isHeld, T at)> heldAt);
}
