namespace Mosslark.Game.Texts;

public sealed class SettingsTexts
{
    public required string Title { get; init; }

    public required string DarkMode { get; init; }

    public required string ColourBlind { get; init; }

    public required string Sound { get; init; }

    public required string Vibration { get; init; }

    public required string ReduceMotion { get; init; }

    public required string HardMode { get; init; }

    /// <summary>Under the hard-mode switch while a game holds it.</summary>
    public required string HardModeLocked { get; init; }

    /// <summary>In place of the locked line for a moment when the held switch is turned.</summary>
    public required string HardModeRefused { get; init; }

    /// <summary>Beside "Vibration" where the machine cannot vibrate.</summary>
    public required string NoVibration { get; init; }

    /// <summary>Beside "Vibration" where reduced motion has taken the board's nudge away.</summary>
    public required string VibrationReduced { get; init; }

    public required string ClassicLength { get; init; }

    /// <summary>The caption above the row of languages, each named in its own.</summary>
    public required string Language { get; init; }

    /// <summary>Under the number on each length chip.</summary>
    public required string LengthLetters { get; init; }

    public required string HowToPlay { get; init; }

    /// <summary>The word on the board, shown in developer mode.</summary>
    public required string TargetWord { get; init; }
}
