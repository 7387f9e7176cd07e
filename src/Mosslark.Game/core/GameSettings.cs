using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>
/// Every setting the player keeps, with the key it is stored under (the keys, odd spellings
/// included, are what players' files hold). A new on/off setting is one line here and one switch
/// on the settings screen.
/// </summary>
public sealed class GameSettings(SettingsStore store)
{
    /// <summary>Hints the player owns, shared by the classic and the speed game.</summary>
    public CountSetting numberHints { get; } = store.Count("numberHints");

    public BoolSetting isSoundOn { get; } = store.Bool("Sound", true);

    public BoolSetting isVibration { get; } = store.Bool("Vibration", true);

    public BoolSetting isDarkMode { get; } = store.Bool("DarkModeSetting", true);

    public BoolSetting isColorBlinkMode { get; } = store.Bool("BlinkModeString", false);

    /// <summary>Flips, shakes and confetti shown at once; the desktop's own wish counts as well.</summary>
    public BoolSetting isReduceMotion { get; } = store.Bool("ReduceMotion", false);

    /// <summary>The word length of the classic game, a <see cref="TypeModeWordDaily"/> value.</summary>
    public IntSetting typeMode { get; } = store.Int("TypeMode", (int)TypeModeWordDaily.FIVE, min: (int)TypeModeWordDaily.FOUR, max: (int)TypeModeWordDaily.SEVEN);

    /// <summary>The banner at the bottom of the screen; remote configuration sets it.</summary>
    public BoolSetting isPosBottom { get; } = store.Bool("keyPositionBanner", true);

    /// <summary>The how-to-play panel has been seen once, so it no longer opens by itself.</summary>
    public BoolSetting isTutorialDone { get; } = store.Bool("ShowTut", false);

    /// <summary>Every revealed hint must be used in later guesses; a game keeps the mode it had at its first guess.</summary>
    public BoolSetting isHardMode { get; } = store.Bool("HardMode", false);

    /// <summary>The code of the language the game plays and speaks ("en", "de", "es", "fr"); empty until the first start sets it.</summary>
    public TextSetting Language { get; } = store.Text("Language");
}
