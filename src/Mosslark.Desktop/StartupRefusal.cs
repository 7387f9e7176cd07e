using System.Globalization;
using Mosslark.Desktop.Windowing;
using Mosslark.Engine.Storage;
using Mosslark.Game.Languages;
using Mosslark.Game.Texts;

namespace Mosslark.Desktop;

/// <summary>The starts the game refuses, each told to the player and ended with its own exit code.</summary>
public static class StartupRefusal
{
    private const double AlreadyRunningSeconds = 6;

    private const double ProblemSeconds = 120;

    public static int AlreadyRunning(DesktopHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var texts = Texts();
        StartupNotice.Show(
            texts.AlreadyRunningTitle,
            [Format(texts.AnotherCopy, options.DataFolder), texts.SwitchToIt],
            texts.PressToClose,
            Math.Min(AlreadyRunningSeconds, options.MaxSeconds ?? double.MaxValue));
        return ExitCodes.AlreadyRunning;
    }

    public static int FolderUnusable(DataFolderUnusableException problem, DesktopHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(problem);
        ArgumentNullException.ThrowIfNull(options);
        var texts = Texts();
        StartupNotice.Show(
            texts.FolderUnusableTitle,
            [Format(texts.Folder, problem.Folder), Format(texts.Problem, StorageWording.Capitalized(StorageWording.Problem(texts, problem))), Format(texts.WhatToDo, StorageWording.Advice(texts, problem))],
            texts.PressToClose,
            Math.Min(ProblemSeconds, options.MaxSeconds ?? double.MaxValue));
        return ExitCodes.DataFolderUnusable;
    }

    // A refused start never reads the preferences, where the player's language is kept: it speaks
    // the system's language, or English.
    private static RefusalTexts Texts() => GameTexts.Of(WordLanguage.Of(Ports.SystemLanguage.Detect()) ?? WordLanguage.English).Refusal;

    private static string Format(string format, object? value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
