/*
 * Checks what a booted game reads from its preference store and how changed settings go back into
 * it. Tests of stored values fill a MemoryPreferenceStore before the harness boots, because
 * settings are loaded during boot. Tests of changes work on a running game, where a setter writes
 * its key at once and the save waits for the next Step.
 */
using Mosslark.Engine.Platform;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

public class StartupTests
{
    [Fact]
    public void FreshInstallReadsTheDefaults()
    {
        using var game = new GameHarness().Boot();
        var settings = game.Context.settings;
        Assert.True(game.Data.isInit);
        Assert.Equal(0, settings.numberHints.Value);
        Assert.True(settings.isSoundOn.Value);
        Assert.True(settings.isVibration.Value);
        Assert.True(settings.isDarkMode.Value);
        Assert.False(settings.isColorBlinkMode.Value);
        Assert.Equal((int)TypeModeWordDaily.FIVE, settings.typeMode.Value);
        Assert.False(settings.isTutorialDone.Value);
        Assert.True(settings.isPosBottom.Value);
        Assert.False(settings.isHardMode.Value);
        Assert.Equal(GameBottomScreen.Name, game.Runtime.CurrentScreen);
        // The theme's text colour has to be in place by the end of boot, without any setting being
        // changed first.
        Assert.Equal(ThemePalette.Texts[1], game.Context.theme.colorCurrentText);
    }

    /// <summary>
    /// Rows such as Sound 2 and BlinkModeString 1 expect the opposite of the fresh-install default,
    /// so they show that the stored value was read and that no number but 1 means on.
    /// </summary>
    [Theory]
    [InlineData("Sound", 2, false)]
    [InlineData("Sound", 1, true)]
    [InlineData("Sound", 0, false)]
    [InlineData("Vibration", 7, false)]
    [InlineData("DarkModeSetting", 0, false)]
    [InlineData("BlinkModeString", 1, true)]
    public void OnlyAStoredOneReadsAsOn(string key, int stored, bool expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(key, stored);
        using var game = new GameHarness(store).Boot();
        // BlinkModeString is handled by the last arm, so a new key in the data needs an arm of its
        // own.
        var actual = key switch
        {
            "Sound" => game.Context.settings.isSoundOn.Value,
            "Vibration" => game.Context.settings.isVibration.Value,
            "DarkModeSetting" => game.Context.settings.isDarkMode.Value,
            _ => game.Context.settings.isColorBlinkMode.Value,
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The values -1 and 4 sit just outside the valid range of 0 to 3, so they catch a bound that
    /// is off by one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(99)]
    public void StoredWordLengthOutsideTheFourReadsAsFive(int stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("TypeMode", stored);
        using var game = new GameHarness(store).Boot();
        Assert.Equal((int)TypeModeWordDaily.FIVE, game.Context.settings.typeMode.Value);
    }

    [Fact]
    public void SpendingAHintAtZeroStaysAtZeroAndTellsNobody()
    {
        using var game = new GameHarness().Boot();
        var heard = new List<object?>();
        game.Context.events.RegisterListener(EventID.ChangeHint, (_, param) => heard.Add(param));
        game.Context.settings.numberHints.Add(-1);
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        // The fallback of -5 would come back if the key were missing, so 0 shows that zero is
        // really stored.
        Assert.Equal(0, game.Preferences.GetInt("numberHints", -5));
        Assert.Empty(heard);
        // A change that does count reaches the listener, which proves that the silence before it
        // was not a failed registration.
        game.Context.settings.numberHints.Add(2);
        Assert.Equal([2], heard);
    }

    [Fact]
    public void ASecondSettingsStoreGivesWayAndRecordsNoSecondOpen()
    {
        using var game = new GameHarness().Boot();
        var first = game.Data;
        var again = game.Runtime.CreateNode("Again");
        // Builds a second start screen on the same context, giving a second DataController that
        // must find the first one and withdraw.
        StartScreen.Build(again, game.Context);
        var second = again.GetComponentInChildren<DataController>()!;
        // The newcomer gets a frame to withdraw before it is checked.
        game.Step();
        Assert.Same(first, game.Find<DataController>());
        Assert.False(second.isInit);
        Assert.True(second.IsDestroyed);
        game.Advance(6);
        // The fallback of 0 makes this prove that the first open was recorded. The other two
        // counters fall back to 1, so they rule out a second count, which would read 2.
        Assert.Equal(1, game.Preferences.GetInt("openFisrt", 0));
        Assert.Equal(1, game.Preferences.GetInt("quantityOpenApp", 1));
        Assert.Equal(1, game.Preferences.GetInt("quantityPlayAlla", 1));
    }

    [Fact]
    public void SettingsWriteTheirKeyAtOnceAndTheFrameSavesThemOnce()
    {
        using var game = new GameHarness().Boot();
        var store = (MemoryPreferenceStore)game.Preferences;
        var settings = game.Context.settings;
        // Each case moves a setting away from its default, and the read below falls back to -1,
        // which no case expects. A setter that writes nothing therefore fails.
        var cases = new (Action Set, string Key, int Expected)[]
        {
            (() => settings.isSoundOn.Value = false, "Sound", 0),
            (() => settings.isVibration.Value = false, "Vibration", 0),
            (() => settings.isDarkMode.Value = false, "DarkModeSetting", 0),
            (() => settings.isColorBlinkMode.Value = true, "BlinkModeString", 1),
            (() => settings.typeMode.Value = 3, "TypeMode", 3),
            (() => settings.isPosBottom.Value = false, "keyPositionBanner", 0),
            (() => settings.isTutorialDone.Value = true, "ShowTut", 1),
            (() => settings.isHardMode.Value = true, "HardMode", 1),
            (() => settings.numberHints.Add(2), "numberHints", 2),
        };
        // Boot may save on its own, so saves are counted from here. Nine changes add none, the
        // next frame adds one for all of them, and a frame without changes adds none.
        var saves = store.SaveCount;
        foreach (var (set, key, expected) in cases)
        {
            set();
            Assert.Equal(expected, store.GetInt(key, -1));
        }
        Assert.Equal(saves, store.SaveCount);

        game.Step();
        Assert.Equal(saves + 1, store.SaveCount);
        game.Step();
        Assert.Equal(saves + 1, store.SaveCount);
    }
}
