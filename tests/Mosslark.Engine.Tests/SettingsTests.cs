/*
 * Checks typed settings laid over a preference store: how raw stored values read, when assignments
 * are written and saved, and who hears of a change. Tests get a fresh host, store and settings
 * from Make, plant raw values straight in the store where earlier data matters, then act through a
 * setting. A write reaches the store at once but is saved only when host.Step runs a frame, so the
 * order of assignments, steps and SaveCount checks matters. Components on nodes act as owners that
 * bound the life of bindings and holds.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public class SettingsTests
{
    /// <summary>
    /// Needs no behaviour, because bindings and holds depend only on whether its node is shown,
    /// hidden or destroyed.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// The settings are built on the host's own store and runtime, so planted values are what they
    /// read and stepping the host brings their saves.
    /// </summary>
    private static (HeadlessHost Host, MemoryPreferenceStore Store, SettingsStore Settings) Make()
    {
        var host = new HeadlessHost();
        return (host, host.Preferences, new SettingsStore(host.Preferences, host.Runtime));
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void AnOnOffSettingReadsOnOnlyFromAStoredOne(int? stored, bool defaultValue, bool expected)
    {
        var (_, store, settings) = Make();
        // A null row plants nothing, so the absent key leaves the default to decide. A present 2
        // reads as false even when the default is true: it does not fall back.
        if (stored is { } value)
        {
            store.SetInt("Flag", value);
        }
        Assert.Equal(expected, settings.Bool("Flag", defaultValue).Value);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 1)]
    [InlineData(4, 1)]
    public void ANumberOutsideItsRangeReadsAsTheDefault(int stored, int expected)
    {
        var (_, store, settings) = Make();
        store.SetInt("Length", stored);
        // Both bounds are inclusive, so 3 is kept. A stored 4 gives the default 1, not the nearest
        // bound 3.
        Assert.Equal(expected, settings.Int("Length", 1, min: 0, max: 3).Value);
    }

    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(4, 1, 5)]
    [InlineData(0, -1, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(3, int.MinValue, 0)]
    public void ACountStaysWithinZeroAndTheLargestInteger(int stored, int added, int expected)
    {
        var (_, store, settings) = Make();
        store.SetInt("Count", stored);
        var count = settings.Count("Count");
        // A stored -5 counts as 0 before the addition, and adding 0 still replaces the -5 in the
        // store. At the top, int.MaxValue plus 1 stays at int.MaxValue where plain int arithmetic
        // would wrap to a negative number.
        count.Add(added);
        Assert.Equal(expected, count.Value);
        Assert.Equal(expected, store.GetInt("Count"));
    }

    [Fact]
    public void ChangesAreWrittenAtOnceAndSavedOnceAtTheEndOfTheFrame()
    {
        var (host, store, settings) = Make();
        var sound = settings.Bool("Sound", true);
        var hints = settings.Count("Hints");
        var name = settings.Text("Name");

        sound.Value = false;
        hints.Add(3);
        name.Value = "Ada";
        // The fallback of -1 tells a stored 0, which is how false is written, from a missing key.
        Assert.Equal((0, 3, "Ada"), (store.GetInt("Sound", -1), store.GetInt("Hints"), store.GetString("Name")));
        Assert.Equal(0, store.SaveCount);

        host.Step();
        Assert.Equal(1, store.SaveCount);
        // A second frame without new changes shows that the first one used up the pending save.
        host.Step();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void AssigningWhatIsStoredSavesNothingAndTellsNobody()
    {
        var (host, store, settings) = Make();
        store.SetInt("Hints", 0);
        store.SetString("Name", "7");
        var hints = settings.Count("Hints");
        var name = settings.Text("Name");
        var owner = host.Runtime.CreateNode("owner").AddComponent<Owner>();
        var heard = new List<string>();
        hints.Changed += (old, now) => heard.Add($"hints {old}→{now}");
        hints.Bind(owner, now => heard.Add($"bound {now}"));
        name.Changed += (old, now) => heard.Add($"name {old}→{now}");

        // Adding -1 to 0 is held at 0, which equals the stored value, so nothing is left to write
        // or tell.
        hints.Add(-1);
        name.Value = "7";
        host.Step();

        Assert.Empty(heard);
        Assert.Equal(0, store.SaveCount);
    }

    /// <summary>What listeners hear: each change once, with the value before and after it, as the setting reads them.</summary>
    public static TheoryData<string, string> Assignments => new()
    {
        { "3, 3, 5", "0→3 3→5" },
        { "-2, 0, 4", "0→4" },
        { "7, -1, -1, 2", "0→7 7→0 0→2" },
    };

    [Theory]
    [MemberData(nameof(Assignments))]
    public void ListenersHearEachChangeOnceWithTheOldAndTheNewValue(string assigned, string told)
    {
        var (host, _, settings) = Make();
        var hints = settings.Count("Hints");
        var owner = host.Runtime.CreateNode("owner").AddComponent<Owner>();
        var changes = new List<string>();
        var bound = new List<int>();
        hints.Changed += (old, now) => changes.Add($"{old}→{now}");
        hints.Bind(owner, bound.Add);

        foreach (var value in assigned.Split(", ").Select(int.Parse))
        {
            hints.Value = value;
        }

        Assert.Equal(told, string.Join(' ', changes));
        // The part after each arrow is the new value, so "0→3 3→5" must match bound values 3, 5.
        // An extra leading 0 would mean that Bind had called back on registration.
        Assert.Equal(changes.Select(change => int.Parse(change.Split('→')[1])), bound);
    }

    [Fact]
    public void WritingAsReadStoresAnAbsentOrOutOfRangeKeyAndTellsNobody()
    {
        var (host, store, settings) = Make();
        store.SetInt("Played", -4);
        var played = settings.Count("Played");
        var streak = settings.Count("Streak");
        var heard = 0;
        played.Changed += (_, _) => heard++;
        streak.Changed += (_, _) => heard++;

        played.WriteAsRead();
        streak.WriteAsRead();
        host.Step();

        // Played goes from -4 to 0 and Streak from absent to 0. Both already read as 0, so the
        // store changes while listeners hear nothing.
        Assert.Equal((0, 0), (store.GetInt("Played", -1), store.GetInt("Streak", -1)));
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(0, heard);
        host.Step();
        streak.WriteAsRead();
        host.Step();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void AValueStoredAsAnotherKindIsReplacedByTheSettingsOwnForm()
    {
        var (_, store, settings) = Make();
        store.SetString("Sound", "0");
        store.SetInt("Name", 0);

        settings.Bool("Sound", true).Value = false;
        settings.Text("Name").Value = "";

        Assert.Equal(0, store.GetInt("Sound", -1));
        Assert.True(store.HasKey("Name"));
        // The fallback shows that the planted integer is gone, while HasKey above rules out that
        // the key was merely removed.
        Assert.Equal(-1, store.GetInt("Name", -1));
    }

    [Fact]
    public void AHeldSettingRefusesAssignmentsOnlyWhileItsHolderIsShownAndHoldsIt()
    {
        var (host, store, settings) = Make();
        var hard = settings.Bool("Hard", false);
        var board = host.Runtime.CreateNode("board").AddComponent<Owner>();
        var locked = true;
        // The callback gives whether the hold is on and the value held. It is consulted again
        // later, so changing locked takes effect without another HoldWhile.
        hard.HoldWhile(board, () => (locked, true));
        var heard = 0;
        hard.Changed += (_, _) => heard++;

        Assert.True(hard.IsHeld(out var at));
        Assert.True(at);
        hard.Value = true;
        Assert.False(store.HasKey("Hard"));
        // The hold's value of true is reported by IsHeld alone; the setting itself still reads its
        // default.
        Assert.False(hard.Value);

        // A hidden holder holds nothing, nor one whose hold is off, nor a destroyed one.
        board.gameObject.SetActive(false);
        Assert.False(hard.IsHeld(out _));
        board.gameObject.SetActive(true);
        locked = false;
        Assert.False(hard.IsHeld(out _));
        // Turned back on so that only the holder's destruction can explain the release that
        // follows.
        locked = true;
        board.gameObject.Destroy();
        Assert.False(hard.IsHeld(out _));
        hard.Value = true;
        Assert.True(hard.Value);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void ABindingEndsWithItsComponentAndOnlyThen()
    {
        var (host, _, settings) = Make();
        var dark = settings.Bool("Dark", true);
        var hidden = host.Runtime.CreateNode("hidden").AddComponent<Owner>();
        var gone = host.Runtime.CreateNode("gone").AddComponent<Owner>();
        var heard = new List<string>();
        dark.Bind(hidden, value => heard.Add($"hidden {value}"));
        dark.Bind(gone, value => heard.Add($"gone {value}"));
        hidden.gameObject.SetActive(false);
        gone.gameObject.Destroy();

        dark.Value = false;

        // Hiding a component does not silence its binding, though it does suspend a hold.
        Assert.Equal(["hidden False"], heard);
        Assert.Equal(1, dark.BindingCount);
    }

    [Fact]
    public void BindingsOfDestroyedComponentsDoNotPileUp()
    {
        var (host, _, settings) = Make();
        var dark = settings.Bool("Dark", true);
        for (var i = 0; i < 1000; i++)
        {
            var owner = host.Runtime.CreateNode("cell").AddComponent<Owner>();
            dark.Bind(owner, _ => { });
            owner.gameObject.Destroy();
        }
        var kept = host.Runtime.CreateNode("kept").AddComponent<Owner>();
        dark.Bind(kept, _ => { });
        // No value is assigned in this test, so the count must come down to 1 without a
        // notification to prompt it.
        Assert.Equal(1, dark.BindingCount);
    }
}
