using Mosslark.Engine.Scene;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

public class EventDispatcherTests
{
    private sealed class Listener : Component
    {
        public List<object?> Heard { get; } = [];

        public void OnEvent(Component sender, object? param) => Heard.Add(param);
    }

    [Fact]
    public void AFailingListenerIsDroppedAndTheOthersStillHear()
    {
        using var game = new GameHarness().Boot();
        var bus = EventDispatcher.Instance;
        var heard = new List<string>();
        bus.RegisterListener(EventID.ChangeTheme, (_, _) => heard.Add("first"));
        bus.RegisterListener(EventID.ChangeTheme, (_, _) => throw new InvalidOperationException("boom"));
        bus.RegisterListener(EventID.ChangeTheme, null);
        bus.RegisterListener(EventID.ChangeTheme, (_, _) => heard.Add("third"));
        bus.PostEvent(EventID.ChangeTheme, null, true);
        bus.PostEvent(EventID.ChangeTheme, null, false);
        Assert.Equal(["first", "third", "first", "third"], heard);
        Assert.Equal(2, bus.ListenersOf(EventID.ChangeTheme));
    }

    [Fact]
    public void AListenerRegisteredTwiceHearsTwiceAndOneRemovalTakesOne()
    {
        using var game = new GameHarness().Boot();
        var bus = EventDispatcher.Instance;
        var listener = game.Runtime.CreateNode("l").AddComponent<Listener>();
        bus.RegisterListener(EventID.ChangeHint, listener.OnEvent);
        bus.RegisterListener(EventID.ChangeHint, listener.OnEvent);
        bus.PostEvent(EventID.ChangeHint, null, 1);
        bus.RemoveListener(EventID.ChangeHint, listener.OnEvent);
        bus.PostEvent(EventID.ChangeHint, null, 2);
        Assert.Equal([1, 1, 2], listener.Heard);
        bus.RemoveListener(EventID.ChangeHint, listener.OnEvent);
        Assert.Equal(0, bus.ListenersOf(EventID.ChangeHint));
    }

    [Fact]
    public void RemovingAnUnknownListenerOrPostingToNobodyChangesNothing()
    {
        using var game = new GameHarness().Boot();
        var bus = EventDispatcher.Instance;
        var listener = game.Runtime.CreateNode("l").AddComponent<Listener>();
        var before = bus.ListenerCount();
        bus.RemoveListener(EventID.None, listener.OnEvent);
        bus.RegisterListener(EventID.ChangeBlind, listener.OnEvent);
        bus.RemoveListener(EventID.ChangeBlind, (_, _) => { });
        bus.PostEvent(EventID.None, null, null);
        Assert.Equal(before + 1, bus.ListenerCount());
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void AListenerThatRemovesOthersDuringDeliveryEndsItCleanly()
    {
        using var game = new GameHarness().Boot();
        var bus = EventDispatcher.Instance;
        var heard = new List<string>();
        Action<Component, object?> second = (_, _) => heard.Add("second");
        Action<Component, object?> third = (_, _) => heard.Add("third");
        bus.RegisterListener(EventID.ChangeTheme, (_, _) =>
        {
            heard.Add("first");
            bus.RemoveListener(EventID.ChangeTheme, second);
            bus.RemoveListener(EventID.ChangeTheme, third);
        });
        bus.RegisterListener(EventID.ChangeTheme, second);
        bus.RegisterListener(EventID.ChangeTheme, third);
        bus.PostEvent(EventID.ChangeTheme, null, true);
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void PurgeRemovesListenersOfDestroyedComponents()
    {
        using var game = new GameHarness().Boot();
        var bus = EventDispatcher.Instance;
        var gone = game.Runtime.CreateNode("gone").AddComponent<Listener>();
        var kept = game.Runtime.CreateNode("kept").AddComponent<Listener>();
        bus.RegisterListener(EventID.ChangeBlind, gone.OnEvent);
        bus.RegisterListener(EventID.ChangeBlind, kept.OnEvent);
        gone.gameObject.Destroy();
        bus.RemoveRedundancies();
        Assert.Equal(1, bus.ListenersOf(EventID.ChangeBlind));
        bus.ClearAllListener();
        Assert.Equal(0, bus.ListenerCount());
    }
}
