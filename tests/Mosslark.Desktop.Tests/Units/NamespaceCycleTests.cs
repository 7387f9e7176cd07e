using System.Reflection;
using Mosslark.Desktop.Tests.Units.CycleFixture.Board;
using Mosslark.Desktop.Tests.Units.CycleFixture.Rules;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>
/// The namespaces of each assembly form layers: none uses, however indirectly, one that uses it.
/// The engine keeps one known cycle, pinned here so that it cannot grow and no other can join it.
/// </summary>
public sealed class NamespaceCycleTests
{
    public static TheoryData<string, string[]> Assemblies => new()
    {
        // The runtime drives input, focus, layout and motion, which all build on its nodes and components.
        { "Mosslark.Engine", ["Mosslark.Engine.Input <-> Mosslark.Engine.Motion <-> Mosslark.Engine.Scene <-> Mosslark.Engine.Ui <-> Mosslark.Engine.Ui.Containers"] },
        { "Mosslark.Game", [] },
        { "Mosslark.Desktop", [] },
    };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void TheNamespacesFormLayers(string name, string[] knownCycles)
    {
        var graph = new NamespaceGraph(Assembly.Load(name));
        var cycles = graph.Cycles();

        Assert.NotEmpty(graph.Uses);
        Assert.True(
            cycles.Select(cycle => string.Join(" <-> ", cycle)).SequenceEqual(knownCycles),
            "Namespaces that reach themselves through others:\n" + string.Join("\n", cycles.Select(graph.Explain)));
    }

    [Fact]
    public void ACycleClosedOnlyInsideAMethodBodyIsFound()
    {
        var cycles = new NamespaceGraph(typeof(NamespaceCycleTests).Assembly).Cycles();

        Assert.Contains(cycles, cycle => cycle.SequenceEqual([typeof(FixtureBoard).Namespace!, typeof(FixtureRules).Namespace!]));
        Assert.Equal(2, FixtureBoard.Cells());
    }
}
