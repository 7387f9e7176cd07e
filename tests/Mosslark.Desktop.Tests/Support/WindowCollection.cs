/*
 * Shares one WindowEnvironment among the collection's tests and prevents parallel runs.
 */
namespace Mosslark.Desktop.Tests.Support;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowEnvironment>
{
    public const string Name = "Window";
}
