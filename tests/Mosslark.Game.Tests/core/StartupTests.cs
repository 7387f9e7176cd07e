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
        var data = game.Data;
        Assert.True(data.isInit);
        Assert.Equal(0, data.numberHints);
        Assert.True(data.isSoundOn);
        Assert.True(data.isVibration);
        Assert.True(data.isDarkMode);
        Assert.False(data.isColorBlinkMode);
        Assert.Equal((int)TypeModeWordDaily.FIVE, data.typeMode);
        Assert.False(data.GetDoneTut());
        Assert.True(data.isPosBottom);
        Assert.Equal(GameBottomScreen.Name, game.Runtime.CurrentScreen);
        Assert.Equal(ThemePalette.Texts[1], data.colorCurrentText);
    }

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
        var actual = key switch
        {
            "Sound" => game.Data.isSoundOn,
            "Vibration" => game.Data.isVibration,
            "DarkModeSetting" => game.Data.isDarkMode,
            _ => game.Data.isColorBlinkMode,
        };
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(1080, 1920, 1.7777778f, 0.8888889f, true)]
    [InlineData(1080, 2400, 2.2222223f, 1.0f, false)]
    public void DisplayRatioScalesTheBoard(int width, int height, float ratio, float scale, bool scrolls)
    {
        using var game = new GameHarness(display: new FixedDisplay(width, height)).Boot();
        Assert.Equal(ratio, game.Data.rateSceneCurrent, 5);
        Assert.Equal(scale, game.Data.rateScale, 5);
        Assert.Equal(scrolls, game.Data.rateSceneCurrent < game.Data.rateSceneDefaultOpenScroll);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(99)]
    public void StoredWordLengthOutsideTheFourReadsAsFive(int stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("TypeMode", stored);
        using var game = new GameHarness(store).Boot();
        Assert.Equal((int)TypeModeWordDaily.FIVE, game.Data.typeMode);
    }

    [Fact]
    public void SpendingAHintAtZeroStaysAtZeroAndStillTellsListeners()
    {
        using var game = new GameHarness().Boot();
        var heard = new List<object?>();
        EventDispatcher.Instance.RegisterListener(EventID.ChangeHint, (_, param) => heard.Add(param));
        game.Data.SetHints(-1);
        Assert.Equal(0, game.Data.numberHints);
        Assert.Equal(0, game.Preferences.GetInt("numberHints", -5));
        Assert.Equal([0], heard);
    }

    [Fact]
    public void ASecondSettingsStoreGivesWayAndRecordsNoSecondOpen()
    {
        using var game = new GameHarness().Boot();
        var first = game.Data;
        var second = game.Runtime.CreateNode("Again").AddComponent<DataController>();
        game.Step();
        Assert.Same(first, DataController.instance);
        Assert.False(second.isInit);
        Assert.True(second.IsDestroyed);
        game.Advance(6);
        Assert.Equal(1, game.Preferences.GetInt("openFisrt", 0));
        Assert.Equal(1, game.Preferences.GetInt("quantityOpenApp", 1));
        Assert.Equal(1, game.Preferences.GetInt("quantityPlayAlla", 1));
    }

    [Fact]
    public void SettersWriteTheirKeyAndSaveBeforeReturning()
    {
        using var game = new GameHarness().Boot();
        var store = (MemoryPreferenceStore)game.Preferences;
        var cases = new (Action Set, string Key, int Expected)[]
        {
            (() => game.Data.SetSoundOn(false), "Sound", 0),
            (() => game.Data.SetVibrationOn(false), "Vibration", 0),
            (() => game.Data.SetDarkMode(false), "DarkModeSetting", 0),
            (() => game.Data.SetColorBlinkMode(true), "BlinkModeString", 1),
            (() => game.Data.SetTypeMode(3), "TypeMode", 3),
            (() => game.Data.SetPosBanner(false), "keyPositionBanner", 0),
            (() => game.Data.SetDoneTut(), "ShowTut", 1),
            (() => game.Data.SetHints(2), "numberHints", 2),
        };
        foreach (var (set, key, expected) in cases)
        {
            var saves = store.SaveCount;
            set();
            Assert.Equal(expected, store.GetInt(key, -1));
            Assert.True(store.SaveCount > saves, $"{key} was not saved");
        }
    }
}
