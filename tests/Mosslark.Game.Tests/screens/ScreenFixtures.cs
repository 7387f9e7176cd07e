using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Screens;

/// <summary>Stored states and panel lookups shared by the screen tests.</summary>
internal static class ScreenFixtures
{
    public static UIWordDailyController Shell => Runtime.Running?.FindComponent<UIWordDailyController>() ?? throw new InvalidOperationException("The shell has not started.");

    /// <summary>A store of a player who has seen the tutorial, so it does not open over the game screen.</summary>
    public static MemoryPreferenceStore TutorialSeen(MemoryPreferenceStore? store = null)
    {
        store ??= new MemoryPreferenceStore();
        store.SetInt("ShowTut", 1);
        return store;
    }

    public static MemoryPreferenceStore StoreWithRecord(Action<PlayerData> edit, MemoryPreferenceStore? store = null)
    {
        var record = new PlayerData();
        edit(record);
        store ??= new MemoryPreferenceStore();
        store.SetString("DataPlayer", PlayerDataJson.Write(record));
        return store;
    }

    /// <summary>A record whose daily challenge of <paramref name="day"/> was played to its end.</summary>
    public static MemoryPreferenceStore FinishedChallenge(DateTime day, bool won) => StoreWithRecord(r =>
    {
        r.timePlayChallenge = day.Date.AddHours(8);
        r.isPlayChallenge = true;
        r.isWinChanllenge = won;
        r.wordChallengeTarget = "crane";
    });

    public static DateTime Local(int year, int month, int day, int hour = 12, int minute = 0, int second = 0) =>
        new(year, month, day, hour, minute, second, DateTimeKind.Local);

    public static Node Within(Node scope, string name) =>
        scope.FindDescendant(name) ?? throw new InvalidOperationException($"No node named '{name}' under '{scope.name}'.");

    public static void PressIn(this GameHarness game, Node scope, string name)
    {
        var selectable = Within(scope, name).GetComponent<Selectable>()!;
        Assert.True(selectable.gameObject.ActiveInHierarchy, $"'{name}' is not shown.");
        selectable.Press();
        game.Step();
    }

    /// <summary>Plays <paramref name="type"/> from its lobby card.</summary>
    public static void Play(GameHarness game, TypeGame type) =>
        game.Press(type == TypeGame.DAILY_CHALLENGE ? "BtDailyChallenge" : "BtClassic");

    /// <summary>Shows a panel of the game screen as the shell does, over a classic game.</summary>
    public static Node ShowOverClassic(GameHarness game, Node panel)
    {
        if (!game.IsShown("GameWordDaily"))
        {
            Play(game, TypeGame.CLASSIC);
        }
        panel.SetActive(true);
        game.Step();
        return panel;
    }
}
