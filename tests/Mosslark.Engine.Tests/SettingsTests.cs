/*
 * Exercises typed settings (on/off, ranged integer, count and text) kept in an in-memory
 * preference store. Make gives a test its own host, store and settings; the test then puts raw
 * values in the store, or changes them through a setting, and checks both sides. A changed setting
 * reaches the store at once, while the save waits for the host's next step, so tests that read
 * SaveCount step the host first. The last tests cover listeners bound to a component, which end
 * when that component is destroyed.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public class SettingsTests
{
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// The settings use the host's own store and runtime, which is what lets a step of the host
    /// save what a setting changed.
    /// </summary>
    private static (HeadlessHost Host, MemoryPreferenceStore Store, SettingsStore Settings) Make()
    {
        var host = new HeadlessHost();
        return (host, host.Preferences, new SettingsStore(host.Preferences, host.Runtime));
    }

    /// <summary>
    /// Only a stored 1 reads as on, so 2 and -1 read as off even when the default is true. The
    /// default decides only for a missing key, which the null rows get by skipping SetInt.
    /// </summary>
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
        if (stored is { } value)
        {
            store.SetInt("Flag", value);
        }
        Assert.Equal(expected, settings.Bool("Flag", defaultValue).Value);
    }

    /// <summary>
    /// Both bounds belong to the range, so 3 is kept. Outside it the value is not moved to the
    /// nearest bound: 4 reads as the default 1, not as 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 1)]
    [InlineData(4, 1)]
    public void ANumberOutsideItsRangeReadsAsTheDefault(int stored, int expected)
    {
        var (_, store, settings) = Make();
        store.SetInt("Length", stored);
        Assert.Equal(expected, settings.Int("Length", 1, min: 0, max: 3).Value);
    }

    /// <summary>
    /// The sum stops at the bounds instead of wrapping: int.MaxValue - 1 plus 5 gives int.MaxValue.
    /// Adding 0 to a stored -5 also writes the corrected 0 back to the store.
    /// </summary>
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
        // The default of -1 tells a written 0 from a missing key.
        Assert.Equal((0, 3, "Ada"), (store.GetInt("Sound", -1), store.GetInt("Hints"), store.GetString("Name")));
        Assert.Equal(0, store.SaveCount);

        host.Step();
        Assert.Equal(1, store.SaveCount);
        host.Step();
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void AssigningWhatIsStoredSavesNothingButIsStillTold()
    {
        var (host, store, settings) = Make();
        store.SetInt("Hints", 0);
        store.SetString("Name", "7");
        var hints = settings.Count("Hints");
        var heard = new List<int>();
        hints.Changed += heard.Add;

        // 0 plus -1 is held at 0, which is already stored, so the listener hears 0 and no save
        // follows.
        hints.Add(-1);
        settings.Text("Name").Value = "7";
        host.Step();

        Assert.Equal([0], heard);
        Assert.Equal(0, store.SaveCount);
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
        // The text replaced the integer under the same key, so an integer read now falls back to
        // -1.
        Assert.Equal(-1, store.GetInt("Name", -1));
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
        // An inactive node keeps its binding; only the destroyed one loses it.
        hidden.gameObject.SetActive(false);
        gone.gameObject.Destroy();

        dark.Value = false;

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
        // The 1000 destroyed owners must not be counted, which leaves the kept one.
        Assert.Equal(1, dark.BindingCount);
    }
}
