/*
 * Loads each listed assembly, builds a NamespaceGraph from it and fails with an explanation of any
 * cycle found. The second test runs the graph on this test assembly, whose fixture namespaces use
 * each other, to show that a cycle is really detected.
 */
using System.Reflection;
using Mosslark.Desktop.Tests.Units.CycleFixture.Board;
using Mosslark.Desktop.Tests.Units.CycleFixture.Rules;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>The namespaces of each assembly form layers: none uses, however indirectly, one that uses it.</summary>
public sealed class NamespaceCycleTests
{
    [Theory]
    [InlineData("Mosslark.Engine")]
    [InlineData("Mosslark.Game")]
    [InlineData("Mosslark.Desktop")]
    [InlineData("Mosslark.Tools")]
    public void TheNamespacesFormLayers(string name)
    {
        var graph = new NamespaceGraph(Assembly.Load(name));
        var cycles = graph.Cycles();

        // An empty graph has no cycles either, so this keeps the next assertion from passing on
        // nothing.
        Assert.NotEmpty(graph.Uses);
        Assert.True(cycles.Count == 0, "Namespaces that reach themselves through others:\n" + string.Join("\n", cycles.Select(graph.Explain)));
    }

    [Fact]
    public void ACycleClosedOnlyInsideAMethodBodyIsFound()
    {
        var cycles = new NamespaceGraph(typeof(NamespaceCycleTests).Assembly).Cycles();

        // Cycles sorts each group ordinally, so Board has to come before Rules here.
        Assert.Contains(cycles, cycle => cycle.SequenceEqual([typeof(FixtureBoard).Namespace!, typeof(FixtureRules).Namespace!]));
        Assert.Equal(2, FixtureBoard.Cells());
    }
}
