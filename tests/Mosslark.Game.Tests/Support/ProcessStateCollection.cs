namespace Mosslark.Game.Tests.Support;

/// <summary>
/// Tests that change or measure what the whole process shares (the local time zone, environment
/// variables, the managed heap) run in this collection, alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process state";
}
