/*
 * Checks the event bus of a booted game: delivery order, duplicate registrations, failing
 * listeners, changes to the list during delivery, and the purge of destroyed components. Each test
 * boots its own game, registers delegates on the context's bus, posts events and compares what was
 * heard with the number of listeners left. Booting may register listeners of the game's own, so
 * checks on the bus total compare with a count taken beforehand, while ListenersOf looks at a
 * single event. Removal matches by delegate equality, which is why many listeners are kept in
 * variables or given as methods of a component.
 */
using Mosslark.Engine.Scene;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

public class EventDispatcherTests
{
    /// <summary>
    /// Being a component ties the listener to a node, so destroying that node leaves the
    /// registration for the purge to find.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<object?> Heard { get; } = [];

        /// <summary>
        /// Naming this method twice makes two delegates that are equal, as they share target and
        /// method, so RemoveListener finds what RegisterListener was given.
        /// </summary>
        public void OnEvent(Component sender, object? param) => Heard.Add(param);
    }

    [Fact]
    public void AFailingListenerIsDroppedAndTheOthersStillHear()
    {
        using var game = new GameHarness().Boot();
        var bus = game.Context.events;
        var heard = new List<string>();
        bus.RegisterListener(EventID.ChangeTheme, (_, _) => heard.Add("first"));
        bus.RegisterListener(EventID.ChangeTheme, (_, _) => throw new InvalidOperationException("boom"));
        // A null callback is not counted: of four registrations, the count at the end is two,
        // after the failing one has been dropped too.
        bus.RegisterListener(EventID.ChangeTheme, null);
        bus.RegisterListener(EventID.ChangeTheme, (_, _) => heard.Add("third"));
        bus.PostEvent(EventID.ChangeTheme, null, true);
        // The second post shows that the failure did not disturb the order or the listeners around
        // it.
        bus.PostEvent(EventID.ChangeTheme, null, false);
        Assert.Equal(["first", "third", "first", "third"], heard);
        Assert.Equal(2, bus.ListenersOf(EventID.ChangeTheme));
    }

    [Fact]
    public void AListenerRegisteredTwiceHearsTwiceAndOneRemovalTakesOne()
    {
        using var game = new GameHarness().Boot();
        var bus = game.Context.events;
        var listener = game.Runtime.CreateNode("l").AddComponent<Listener>();
        bus.RegisterListener(EventID.ChangeHint, listener.OnEvent);
        bus.RegisterListener(EventID.ChangeHint, listener.OnEvent);
        bus.PostEvent(EventID.ChangeHint, null, 1);
        // Takes away one of the two equal registrations, so the value 1 was heard twice and 2 is
        // heard once.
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
        var bus = game.Context.events;
        var listener = game.Runtime.CreateNode("l").AddComponent<Listener>();
        // Counts the listeners booting left behind, so that the check below sees just this test's
        // one addition.
        var before = bus.ListenerCount();
        bus.RemoveListener(EventID.None, listener.OnEvent);
        bus.RegisterListener(EventID.ChangeBlind, listener.OnEvent);
        // A new lambda equals no registered delegate, so this must leave the component's listener
        // in place.
        bus.RemoveListener(EventID.ChangeBlind, (_, _) => { });
        bus.PostEvent(EventID.None, null, null);
        Assert.Equal(before + 1, bus.ListenerCount());
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void AListenerThatRemovesOthersDuringDeliveryEndsItCleanly()
    {
        using var game = new GameHarness().Boot();
        var bus = game.Context.events;
        var heard = new List<string>();
        // Both delegates are kept in variables because the first listener must name these very
        // instances to remove them.
        Action<Component, object?> second = (_, _) => heard.Add("second");
        Action<Component, object?> third = (_, _) => heard.Add("third");
        bus.RegisterListener(EventID.ChangeTheme, (_, _) =>
        {
            heard.Add("first");
            // Removal takes effect within the post under way: neither delegate may be called, and
            // delivery must not run past the end of the shortened list.
            bus.RemoveListener(EventID.ChangeTheme, second);
            bus.RemoveListener(EventID.ChangeTheme, third);
        });
        bus.RegisterListener(EventID.ChangeTheme, second);
        bus.RegisterListener(EventID.ChangeTheme, third);
        bus.PostEvent(EventID.ChangeTheme, null, true);
        Assert.Equal(["first"], heard);
    }

    /// <summary>
    /// Three listeners, the middle one changing the list while it hears the event. Whatever it
    /// does, the other two hear every post and no listener but the ones it names is removed.
    /// </summary>
    [Theory]
    [InlineData("removes itself and throws", "first third first third", 2)]
    [InlineData("removes itself", "first third first third", 2)]
    [InlineData("removes the first and throws", "first third third", 1)]
    [InlineData("throws twice over, registered twice", "first third first third", 2)]
    public void AListenerThatChangesTheListWhileItHearsHarmsNoOther(string middle, string heard, int left)
    {
        using var game = new GameHarness().Boot();
        var bus = game.Context.events;
        var log = new List<string>();
        Action<Component, object?> first = (_, _) => log.Add("first");
        // Declared before it is assigned so that the lambda can capture the variable and remove
        // itself.
        Action<Component, object?>? self = null;
        self = (_, _) =>
        {
            switch (middle)
            {
                case "removes itself and throws":
                    bus.RemoveListener(EventID.ChangeTheme, self);
                    throw new InvalidOperationException("gone");
                case "removes itself":
                    bus.RemoveListener(EventID.ChangeTheme, self);
                    break;
                case "removes the first and throws":
                    // The first listener has already heard this post, and the middle one is then
                    // dropped for throwing. The log reads "first third" after one post and gains
                    // only "third" from the next, leaving one listener.
                    bus.RemoveListener(EventID.ChangeTheme, first);
                    throw new InvalidOperationException("gone");
                default:
                    throw new InvalidOperationException("broken");
            }
        };
        bus.RegisterListener(EventID.ChangeTheme, first);
        bus.RegisterListener(EventID.ChangeTheme, self);
        if (middle.EndsWith("registered twice", StringComparison.Ordinal))
        {
            // Both registrations of the same failing delegate must go, leaving the first and
            // third.
            bus.RegisterListener(EventID.ChangeTheme, self);
        }
        bus.RegisterListener(EventID.ChangeTheme, (_, _) => log.Add("third"));

        // Two posts are needed: the first catches a listener skipped as the list shifts, the
        // second shows who stayed registered.
        bus.PostEvent(EventID.ChangeTheme, null, true);
        bus.PostEvent(EventID.ChangeTheme, null, false);

        Assert.Equal(heard, string.Join(' ', log));
        Assert.Equal(left, bus.ListenersOf(EventID.ChangeTheme));
    }

    [Fact]
    public void ALoneListenerThatRemovesItselfAndThrowsNeverThrowsOutOfTheBus()
    {
        using var game = new GameHarness().Boot();
        var bus = game.Context.events;
        var before = bus.ListenerCount();
        Action<Component, object?>? self = null;
        self = (_, _) =>
        {
            // The list is already empty when the exception arrives, so dropping the failed
            // listener must cope with finding nothing to drop.
            bus.RemoveListener(EventID.ChangeHint, self);
            throw new InvalidOperationException("gone");
        };
        bus.RegisterListener(EventID.ChangeHint, self);

        bus.PostEvent(EventID.ChangeHint, null, 1);

        Assert.Equal(0, bus.ListenersOf(EventID.ChangeHint));
        // The total must match as well, which would reveal an unrelated listener removed in its
        // place.
        Assert.Equal(before, bus.ListenerCount());
    }

    [Fact]
    public void PurgeRemovesListenersOfDestroyedComponents()
    {
        using var game = new GameHarness().Boot();
        var bus = game.Context.events;
        var gone = game.Runtime.CreateNode("gone").AddComponent<Listener>();
        var kept = game.Runtime.CreateNode("kept").AddComponent<Listener>();
        bus.RegisterListener(EventID.ChangeBlind, gone.OnEvent);
        bus.RegisterListener(EventID.ChangeBlind, kept.OnEvent);
        // The component is destroyed without unregistering; RemoveRedundancies is what takes its
        // listener off the bus.
        gone.gameObject.Destroy();
        bus.RemoveRedundancies();
        Assert.Equal(1, bus.ListenersOf(EventID.ChangeBlind));
        bus.ClearAllListener();
        // Zero rather than the count at boot, because clearing also removes the game's own
        // listeners.
        Assert.Equal(0, bus.ListenerCount());
    }
}
