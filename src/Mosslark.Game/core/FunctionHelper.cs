/*
 * Sends diagnostic text to Log.Debug; the colour variants write the same plain lines. Where the
 * calling code is built without DEBUG, the arguments are not evaluated either, so they must not do
 * work the game needs.
 */
using System.Diagnostics;
using Mosslark.Engine.Platform;

namespace Mosslark.Game.Core;

/// <summary>Diagnostic lines for development builds; a release build compiles the calls away.</summary>
public static class FunctionHelper
{
    [Conditional("DEBUG")]
    public static void ShowDebug(object? message) => Log.Debug(message?.ToString() ?? "null");

    /// <summary>
    /// A null value prints as nothing here, while the one-argument form prints "null".
    /// </summary>
    [Conditional("DEBUG")]
    public static void ShowDebug(object? label, object? value) => Log.Debug($"{label} {value}");

    [Conditional("DEBUG")]
    public static void ShowDebugColor(object? message) => Log.Debug(message?.ToString() ?? "null");

    [Conditional("DEBUG")]
    public static void ShowDebugColor(object? label, object? value) => Log.Debug($"{label} {value}");

    [Conditional("DEBUG")]
    public static void ShowDebugColorRed(object? message) => Log.Debug(message?.ToString() ?? "null");

    [Conditional("DEBUG")]
    public static void ShowDebugColorRed(object? label, object? value) => Log.Debug($"{label} {value}");
}
