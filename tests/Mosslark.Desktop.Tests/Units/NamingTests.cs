/*
 * Checks the spelling of the names that three assemblies show to the outside. PublicNames walks
 * the visible types and yields each name twice, bare for IsPascalCase and qualified for the lookup
 * in the exceptions file. A name fails when it breaks the rule and its qualified form is not
 * listed. A second test pins down the rule itself with small examples.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>
/// Types and public or protected methods, properties and events are named in PascalCase; the
/// game's long-standing lower-camel names are the exceptions, listed in NamingExceptions.txt.
/// Fields, enum values and constants keep the spellings the components and the stored data use.
/// </summary>
public sealed class NamingTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies => ["Mosslark.Engine", "Mosslark.Game", "Mosslark.Desktop"];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void EveryPublicNameOutsideTheListIsPascalCase(string name)
    {
        var excepted = Exceptions();

        // Overloads share one qualified name, so Distinct reports them once and a single line in
        // the list excepts them all.
        var offending = PublicNames(Assembly.Load(name)).Where(n => !IsPascalCase(n.Name) && !excepted.Contains(n.Qualified)).Select(n => n.Qualified).Distinct().Order(StringComparer.Ordinal).ToList();

        Assert.True(offending.Count == 0, "Not PascalCase and not among the listed names:\n" + string.Join("\n", offending));
    }

    [Theory]
    [InlineData("SubmitWord", true)]
    [InlineData("WordDailyController", true)]
    [InlineData("UI", true)]
    [InlineData("submitWord", false)]
    [InlineData("Submit_Word", false)]
    [InlineData("", false)]
    public void PascalCaseStartsInUpperCaseWithoutUnderscores(string name, bool pascal) => Assert.Equal(pascal, IsPascalCase(name));

    /// <summary>
    /// Looks at the first character and at underscores, nothing else, so "UI" passes. The length
    /// test comes first because an empty name has no first character.
    /// </summary>
    private static bool IsPascalCase(string name) => name.Length > 0 && char.IsUpper(name[0]) && !name.Contains('_', StringComparison.Ordinal);

    /// <summary>
    /// Read from the test's output folder, so the list has to be copied there. Empty lines and
    /// lines starting with # are skipped; the rest must match exactly, case and spaces included.
    /// </summary>
    private static HashSet<string> Exceptions() => File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Units", "NamingExceptions.txt"))
        .Where(line => line.Length > 0 && !line.StartsWith('#'))
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>The names the rule covers, each with its type's full name in front.</summary>
    private static IEnumerable<(string Name, string Qualified)> PublicNames(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<', StringComparison.Ordinal)))
        {
            // IsVisible also requires every enclosing type to be visible, so a public type nested
            // in an internal one is left out.
            if (!type.IsVisible)
            {
                continue;
            }
            // A generic type's arity is cut from the checked name but stays in the qualified one:
            // Cache`1 is checked as Cache and listed with its `1.
            yield return (type.Name.Split('`')[0], type.FullName!);
            // IsSpecialName removes accessors and operators, so properties and events are added
            // separately, judged by the access of their getter or add method.
            var members = type.GetMethods(Declared).Where(method => !method.IsSpecialName && (method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly)).Cast<MemberInfo>()
                .Concat(type.GetProperties(Declared).Where(property => property.GetMethod is { } get && (get.IsPublic || get.IsFamily || get.IsFamilyOrAssembly)))
                .Concat(type.GetEvents(Declared).Where(e => e.AddMethod is { } add && (add.IsPublic || add.IsFamily || add.IsFamilyOrAssembly)));
            foreach (var member in members)
            {
                // An override or an interface's member takes its name from where it is declared.
                var accessor = member switch
                {
                    MethodInfo method => method,
                    PropertyInfo property => property.GetMethod,
                    EventInfo e => e.AddMethod,
                    _ => null,
                };
                // GetBaseDefinition gives another method when this one overrides a base method, so
                // such a name is judged only at its first declaration.
                if (accessor is not null && accessor.GetBaseDefinition() != accessor)
                {
                    continue;
                }
                if (member.Name.Contains('.', StringComparison.Ordinal) || member.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    continue;
                }
                yield return (member.Name, $"{type.FullName}.{member.Name}");
            }
        }
    }
}
