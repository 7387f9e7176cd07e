using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Services;
using Mosslark.Game.Tests.Classic;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>The weekday texts the game ships and stores hold no control character, and the one an earlier version stored with a backspace is read without it.</summary>
public sealed class BuiltInTextTests
{
    public static TheoryData<string> BuiltInTexts =>
    [
        MessagePush.BuiltInMon, MessagePush.BuiltInTue, MessagePush.BuiltInWed, MessagePush.BuiltInThurs,
        MessagePush.BuiltInFri, MessagePush.BuiltInSat, MessagePush.BuiltInSun,
    ];

    [Theory]
    [MemberData(nameof(BuiltInTexts))]
    public void ABuiltInWeekdayTextHoldsNoControlCharacter(string text) => Assert.DoesNotContain(text, char.IsControl);

    [Fact]
    public void TheThursdayTextAnEarlierVersionStoredIsReadWithoutItsBackspace()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("engThurs", "\b" + MessagePush.BuiltInThurs);

        using var game = ClassicPlay.Boot(store);
        game.Step();

        Assert.Equal(MessagePush.BuiltInThurs, game.Context.weekdayTexts.Of(DayOfWeek.Thursday).Value);
    }
}
