/*
 * Binds one stored text setting to each weekday when constructed, then looks them up by day. Of
 * hands out the setting object, not a string, so a caller reads or replaces the text through its
 * Value.
 */
using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>The reminder text of each weekday, kept in the preference store and replaced by the remote configuration.</summary>
public sealed class MessagePush
{
    /// <summary>
    /// Each \U escape takes eight hex digits and fills two chars, so three emoji add six to the
    /// string's Length.
    /// </summary>
    public const string BuiltInMon = "Have a plan tonight? \U0001F914\U0001F914\U0001F914 Try to get new record with Mosslark, can you?";
    public const string BuiltInTue = "Turn relaxing mode on \U0001F973\U0001F973\U0001F973 Take a breather and Play Mosslark!";
    public const string BuiltInWed = "How is your day? Let's chase your stress away with Mosslark!";
    public const string BuiltInThurs = "You need more fun? \U0001F61D\U0001F61D\U0001F61D Play Mosslark with us and have a lot of fun \U0001F970 ";
    public const string BuiltInFri = "Have you played Mosslark today? Playing Mosslark once a day can increase your IQ \U0001F60E\U0001F60E\U0001F60E";
    /// <summary>
    /// The second code of each pair is a skin tone modifier for the hand before it, so keep their
    /// order.
    /// </summary>
    public const string BuiltInSat = "Hey you \U0001F44B\U0001F3FB\U0001F44B\U0001F3FB\U0001F44B\U0001F3FB Get 5000 scores and beat 20000 players \U0001F60E";
    public const string BuiltInSun = "Ready for a wonderful week? Enjoy your weekend with your love & Play Mosslark!";

    /// <summary>
    /// Holds all seven days, so Of finds any named one; a cast such as (DayOfWeek)7 throws
    /// KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<DayOfWeek, TextSetting> texts;

    public MessagePush(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        // Renaming a key would leave text stored under the old one unread.
        texts = new()
        {
            [DayOfWeek.Monday] = store.Text("engMon", BuiltInMon),
            [DayOfWeek.Tuesday] = store.Text("engTue", BuiltInTue),
            [DayOfWeek.Wednesday] = store.Text("engWed", BuiltInWed),
            [DayOfWeek.Thursday] = store.Text("engThurs", BuiltInThurs),
            [DayOfWeek.Friday] = store.Text("engFri", BuiltInFri),
            [DayOfWeek.Saturday] = store.Text("engSat", BuiltInSat),
            [DayOfWeek.Sunday] = store.Text("engSun", BuiltInSun),
        };
        isPushEven = store.Bool("pushEven", false);
    }

    /// <summary>Stored as 0 beside the texts; nothing reads it back.</summary>
    public BoolSetting isPushEven { get; }

    /// <summary>The text of one weekday: the one stored, or the built-in one.</summary>
    public TextSetting Of(DayOfWeek day) => texts[day];
}
