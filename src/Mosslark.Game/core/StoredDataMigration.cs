using Mosslark.Engine.Platform;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Core;

/// <summary>
/// Brings what an earlier version stored to this version's form, once, as the game loads and before
/// anything reads it. A step changes only a form this version never writes, so a file already in
/// this version's form is left as it is and nothing is saved for it.
/// </summary>
internal static class StoredDataMigration
{
    public static void Migrate(MessagePush weekdayTexts, GameSettings settings, IPreferenceStore stored)
    {
        // Before the game spoke other languages it stored none: a player it already knew played English.
        if (settings.Language.Value.Length == 0 && (stored.HasKey(PlayerRecord.keyDataPlayer) || stored.HasKey(ApplicationOpens.keyOpenFirst)))
        {
            settings.Language.Value = WordLanguage.English.code;
        }

        // 1.0.0 stored Thursday's built-in text with a backspace in front of it.
        var thursday = weekdayTexts.Of(DayOfWeek.Thursday);
        if (thursday.Value.StartsWith('\b'))
        {
            thursday.Value = thursday.Value.TrimStart('\b');
        }
    }
}
