using System.Reflection;

namespace Mosslark.Game.Core;

/// <summary>The version of this build, set once for the whole solution in Directory.Build.props or by the release script.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
