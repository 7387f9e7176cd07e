using Mosslark.Engine.Storage;

namespace Mosslark.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mosslark-prefs-").FullName;

    private string PrefsPath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesSurviveASaveAndAReload()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("i", 7);
        store.SetFloat("f", 0.33f);
        store.SetString("s", "Hey 👋🏻 \"x\"\n");
        store.SetInt("changed", 1);
        store.SetString("changed", "now text");
        store.Save();
        var reloaded = new FilePreferenceStore(PrefsPath);
        Assert.Equal(7, reloaded.GetInt("i"));
        Assert.Equal(0.33f, reloaded.GetFloat("f"));
        Assert.Equal("Hey 👋🏻 \"x\"\n", reloaded.GetString("s"));
        Assert.Equal("now text", reloaded.GetString("changed"));
        Assert.Equal(5, reloaded.GetInt("changed", 5));
        Assert.Equal(-1, reloaded.GetInt("absent", -1));
        Assert.Null(reloaded.MovedAsideTo);
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesThePreviousFileIntact()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("streak", 4);
        store.Save();
        store.SetInt("streak", 5);
        store.beforeReplace = () => throw new IOException("power cut");
        store.Save();
        Assert.True(File.Exists(PrefsPath + ".tmp"));
        var reloaded = new FilePreferenceStore(PrefsPath);
        Assert.Equal(4, reloaded.GetInt("streak"));
        Assert.Null(reloaded.MovedAsideTo);
    }

    [Theory]
    [InlineData("{\"ints\":{\"streak\":4")]
    [InlineData("garbage \u0000\u0001")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"streak\":\"four\"}}")]
    [InlineData("null")]
    public void AnUnreadableFileIsMovedAsideAndTheGameStartsOnDefaults(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var store = new FilePreferenceStore(PrefsPath);
        Assert.Equal(0, store.GetInt("streak"));
        Assert.NotNull(store.MovedAsideTo);
        Assert.Equal(content, File.ReadAllText(store.MovedAsideTo!));
        Assert.False(File.Exists(PrefsPath));
        store.SetInt("streak", 1);
        store.Save();
        Assert.Equal(1, new FilePreferenceStore(PrefsPath).GetInt("streak"));
    }
}
