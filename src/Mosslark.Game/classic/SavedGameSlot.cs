/*
 * Maps a word length to its own four fields in the player record: guesses, hint positions, target
 * and in-progress flag. The struct holds no game state, so SaveGame writes through it into the
 * record and LoadGame reads back the same fields. Writes change only the record in memory;
 * SaveGame calls SetDataPlayer afterwards.
 */
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>The part of the player record that holds the classic game in progress of one word length.</summary>
public readonly struct SavedGameSlot(PlayerData record, TypeModeWordDaily mode)
{
    /// <summary>
    /// Hands out the record's own list, which SaveGame clears and refills in place; there is no
    /// setter to put a new list back.
    /// </summary>
    public List<string> guesses => mode switch
    {
        TypeModeWordDaily.FOUR => record.listStringFourWord,
        TypeModeWordDaily.FIVE => record.listStringFiveWord,
        TypeModeWordDaily.SIX => record.listStringSixWord,
        _ => record.listStringSeven,
    };

    /// <summary>
    /// Read only while isDoing is true: SaveGame leaves old positions here when it closes a slot.
    /// </summary>
    public List<int> hintPositions => mode switch
    {
        TypeModeWordDaily.FOUR => record.listIndexHintWord4,
        TypeModeWordDaily.FIVE => record.listIndexHintWord5,
        TypeModeWordDaily.SIX => record.listIndexHintWord6,
        _ => record.listIndexHintWord7,
    };

    public string target
    {
        get => mode switch
        {
            TypeModeWordDaily.FOUR => record.wordFourTarget,
            TypeModeWordDaily.FIVE => record.wordFiveTarget,
            TypeModeWordDaily.SIX => record.wordSixTarget,
            _ => record.wordSevenTarget,
        };
        set
        {
            // Must pair modes with fields exactly as the getter does, or a target saved for one
            // length would be read back for another.
            switch (mode)
            {
                case TypeModeWordDaily.FOUR: record.wordFourTarget = value; break;
                case TypeModeWordDaily.FIVE: record.wordFiveTarget = value; break;
                case TypeModeWordDaily.SIX: record.wordSixTarget = value; break;
                default: record.wordSevenTarget = value; break;
            }
        }
    }

    public bool isDoing
    {
        get => mode switch
        {
            TypeModeWordDaily.FOUR => record.isDoingFour,
            TypeModeWordDaily.FIVE => record.isDoingFive,
            TypeModeWordDaily.SIX => record.isDoingSix,
            _ => record.isDoingSeven,
        };
        set
        {
            switch (mode)
            {
                case TypeModeWordDaily.FOUR: record.isDoingFour = value; break;
                case TypeModeWordDaily.FIVE: record.isDoingFive = value; break;
                case TypeModeWordDaily.SIX: record.isDoingSix = value; break;
                default: record.isDoingSeven = value; break;
            }
        }
    }
}
