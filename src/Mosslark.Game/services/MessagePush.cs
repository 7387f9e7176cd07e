/*
 * Holds seven weekday texts in static properties that start out as the built-in wording. Start
 * overlays them with the texts saved in the preference store. RemoteConfigController later assigns
 * the properties from a successful fetch and calls SaveMessage, so the next run starts with those
 * texts even if its own fetch fails.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Engine.Storage;

namespace Mosslark.Game.Services;

/// <summary>The reminder text of each weekday, kept in the preference store and replaced by the remote configuration.</summary>
public sealed class MessagePush : Component
{
    /// <summary>
    /// These names belong to the preference store and differ from the remote names in
    /// RemoteConfigKeys. Renaming one leaves the text already saved under the old name unread.
    /// </summary>
    private const string keyMon = "engMon";
    private const string keyTue = "engTue";
    private const string keyWed = "engWed";
    private const string keyThurs = "engThurs";
    private const string keyFri = "engFri";
    private const string keySat = "engSat";
    private const string keySun = "engSun";
    private const string keyPushEven = "pushEven";

    /// <summary>
    /// The built-in texts show until a stored or remote text replaces them. Each \U escape yields
    /// one code point that takes two chars in the string, so Length counts more than the player
    /// sees.
    /// </summary>
    public const string BuiltInMon = "Have a plan tonight? \U0001F914\U0001F914\U0001F914 Try to get new record with Mosslark, can you?";
    public const string BuiltInTue = "Turn relaxing mode on \U0001F973\U0001F973\U0001F973 Take a breather and Play Mosslark!";
    public const string BuiltInWed = "How is your day? Let's chase your stress away with Mosslark!";
    public const string BuiltInThurs = "You need more fun? \U0001F61D\U0001F61D\U0001F61D Play Mosslark with us and have a lot of fun \U0001F970 ";
    public const string BuiltInFri = "Have you played Mosslark today? Playing Mosslark once a day can increase your IQ \U0001F60E\U0001F60E\U0001F60E";
    public const string BuiltInSat = "Hey you \U0001F44B\U0001F3FB\U0001F44B\U0001F3FB\U0001F44B\U0001F3FB Get 5000 scores and beat 20000 players \U0001F60E";
    public const string BuiltInSun = "Ready for a wonderful week? Enjoy your weekend with your love & Play Mosslark!";

    /// <summary>
    /// Each weekday pairs a slot, seeded with its built-in text, with a static property that reads
    /// and writes it; a new text needs both, plus a line in GetMessage and in SaveMessage.
    /// </summary>
    private static readonly RuntimeLocal<string> monSlot = new(BuiltInMon);

    public static string MON_ENG { get => monSlot.Value; set => monSlot.Value = value; }

    private static readonly RuntimeLocal<string> tueSlot = new(BuiltInTue);

    public static string TUE_ENG { get => tueSlot.Value; set => tueSlot.Value = value; }

    private static readonly RuntimeLocal<string> wedSlot = new(BuiltInWed);

    public static string WED_ENG { get => wedSlot.Value; set => wedSlot.Value = value; }

    private static readonly RuntimeLocal<string> thursSlot = new(BuiltInThurs);

    public static string THURS_ENG { get => thursSlot.Value; set => thursSlot.Value = value; }

    private static readonly RuntimeLocal<string> friSlot = new(BuiltInFri);

    public static string FRI_ENG { get => friSlot.Value; set => friSlot.Value = value; }

    private static readonly RuntimeLocal<string> satSlot = new(BuiltInSat);

    public static string SAT_ENG { get => satSlot.Value; set => satSlot.Value = value; }

    private static readonly RuntimeLocal<string> sunSlot = new(BuiltInSun);

    public static string SUN_ENG { get => sunSlot.Value; set => sunSlot.Value = value; }

    private static readonly RuntimeLocal<bool> isPushEvenSlot = new(false);

    public static bool isPushEven { get => isPushEvenSlot.Value; set => isPushEvenSlot.Value = value; }

    /// <summary>Where the texts are kept.</summary>
    public SettingsStore store = null!;

    protected override void Start() => GetMessage(store.preferences);

    /// <summary>
    /// Passes the current text as the fallback of each lookup, so a weekday with nothing stored
    /// keeps what it has instead of going blank. On a first run that is the built-in wording.
    /// </summary>
    public static void GetMessage(IPreferenceStore store)
    {
        MON_ENG = store.GetString(keyMon, MON_ENG);
        TUE_ENG = store.GetString(keyTue, TUE_ENG);
        WED_ENG = store.GetString(keyWed, WED_ENG);
        // Earlier versions stored their built-in text with a backspace in front of it.
        THURS_ENG = store.GetString(keyThurs, THURS_ENG).TrimStart('\b');
        FRI_ENG = store.GetString(keyFri, FRI_ENG);
        SAT_ENG = store.GetString(keySat, SAT_ENG);
        SUN_ENG = store.GetString(keySun, SUN_ENG);
    }

    /// <summary>
    /// Writes the properties as they stand, so new texts must be assigned before the call. All the
    /// weekdays are written, including those the remote answer did not change.
    /// </summary>
    public static void SaveMessage(SettingsStore settings)
    {
        var store = settings.preferences;
        store.SetString(keyMon, MON_ENG);
        store.SetString(keyTue, TUE_ENG);
        store.SetString(keyWed, WED_ENG);
        store.SetString(keyThurs, THURS_ENG);
        store.SetString(keyFri, FRI_ENG);
        store.SetString(keySat, SAT_ENG);
        store.SetString(keySun, SUN_ENG);
        store.SetInt(keyPushEven, isPushEven ? 1 : 0);
        // Comes after the writes, so the settings store is told of the change once the whole set
        // is in place.
        settings.MarkDirty();
    }
}
