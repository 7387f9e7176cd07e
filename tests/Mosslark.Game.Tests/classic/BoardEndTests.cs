/*
 * Plays classic boards to their end and then pokes at them, by starting a new game or asking for
 * hints. ClassicPlay supplies the booted game with small word lists, and the target is set to
 * "crane" so that each guess has a known score. The statistics, the hint count and the rows show
 * whether anything ran that should not have.
 */
using Mosslark.Engine.Input;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Classic;

/// <summary>Nothing scheduled for a board runs after its end, and a finished board takes no more moves.</summary>
public class BoardEndTests
{
    private static readonly KeyInput Enter = KeyInput.Of(KeyCode.Enter);

    [Fact]
    public void ANewGameStartedRightAfterAWinPlaysNoneOfTheOldWinsEffects()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Type("crane");
        game.Key(Enter);
        game.AwaitEndPanel();
        Assert.True(controller.objFxFireWorks[0].ActiveSelf);

        game.Press("GameBtNewGame");
        // Looks six times over three seconds, since an effect scheduled by the old win could start
        // late and stop again.
        for (var i = 0; i < 6; i++)
        {
            game.Advance(0.5);
            Assert.All(controller.objFxFireWorks, effect => Assert.False(effect.ActiveSelf));
        }
    }

    [Fact]
    public void AHintAskedForWhileTheNextRowIsPendingNeverEndsTheBoard()
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.numberHints.Add(1);
        var controller = game.OpenClassicWithTarget("crane");
        // Against "crane", "cramp" fixes C, R and A, and "brine" then fixes N and E.
        game.Guess("cramp");
        game.Type("brine");
        game.Key(Enter);
        Assert.Equal(StateGame.CHECK_WORD, controller.stateGameCurrent);

        // Every position is known now: the hint is refused, and the next row opens as usual.
        controller.RequestOpenHint();
        game.Advance(0.5);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.Equal(1, game.Context.settings.numberHints.Value);

        game.Guess("crane");
        // One play and one win: the refused hint neither ended the board nor got it counted twice.
        Assert.Equal((1, 1), (game.Context.statistics.quantityPlay.Value, game.Context.statistics.quantityWin));
        Assert.Equal("CRANE", controller.listElementWord[2].Shown());
    }

    /// <summary>
    /// With no hints the request could take another path than with three, so both are tried.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AHintAskedForAfterAWinIsRefused(int hints)
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.numberHints.Add(hints);
        var controller = game.OpenClassicWithTarget("crane");
        game.Type("crane");
        game.Key(Enter);

        controller.RequestOpenHint();
        // Called directly as well, so the refusal cannot rest on the request step alone.
        controller.OpenHint();
        game.Advance(1);

        Assert.Equal((1, 1), (game.Context.statistics.quantityPlay.Value, game.Context.statistics.quantityWin));
        Assert.Equal(hints, game.Context.settings.numberHints.Value);
        // A hint that got through would lock a letter in a row, here looked for in the last one.
        Assert.Empty(controller.listElementWord[^1].LockedPositions());
    }
}
