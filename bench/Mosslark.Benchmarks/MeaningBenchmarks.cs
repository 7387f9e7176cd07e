using BenchmarkDotNet.Attributes;
using Mosslark.Engine.Platform;
using Mosslark.Game.Core;

namespace Mosslark.Benchmarks;

/// <summary>
/// The shipped definitions: what the first end panel pays to read them (the resource decoded and
/// its lines found, then one look-up), and what every later end panel pays.
/// </summary>
[MemoryDiagnoser]
public class MeaningBenchmarks
{
    private readonly WordMeanings loaded = Shipped();

    [GlobalSetup]
    public void Setup() => loaded.Find("crane");

    private static WordMeanings Shipped() => new(TextResource.Embedded(typeof(WordMeanings).Assembly, "words/Meanings.tsv"));

    [Benchmark]
    public WordMeaning? FirstEndPanel() => Shipped().Find("stones");

    [Benchmark]
    public WordMeaning? LaterEndPanel() => loaded.Find("stones");
}
