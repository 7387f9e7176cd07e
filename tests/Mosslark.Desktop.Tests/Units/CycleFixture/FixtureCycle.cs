namespace Mosslark.Desktop.Tests.Units.CycleFixture.Board
{
    // Calls the rules.
    internal static class FixtureBoard
    {
        public static int Cells() => Rules.FixtureRules.Count(new FixtureCell());
    }

    internal sealed class FixtureCell;
}

namespace Mosslark.Desktop.Tests.Units.CycleFixture.Rules
{
    // Uses the board only inside a method body: the way back that closes the cycle.
    internal static class FixtureRules
    {
        public static int Count(object cell) => cell is Board.FixtureCell ? 2 : 0;
    }
}
