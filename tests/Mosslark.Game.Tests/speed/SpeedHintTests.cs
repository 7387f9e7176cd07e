/*
 * Checks the hint button: what it reveals, what it costs, how a hint shares a slot with a placed
 * letter, and what a reset clears. StartWith gives each test the target "crab", tiles in the order
 * BARC and a chosen number of hints, so rows and trays can be compared as plain strings. A slot
 * shows its placed letter if it has one and otherwise its hint, while the tray changes only when
 * letters are placed or sent back.
 */
using Mosslark.Game.Ads;
using Mosslark.Game.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

public class SpeedHintTests
{
    private static GameHarness StartWith(int hints, out ScriptedAds ads)
    {
        var game = new GameHarness().Boot();
        ads = ScriptedAds.Install(game);
        // Tests compare exact totals with this number, so they rely on a new harness starting with
        // no hints.
        game.Context.settings.numberHints.Add(hints);
        game.UseWords(0, "crab");
        game.StartSpeed();
        game.ArrangeTiles("BARC");
        return game;
    }

    [Fact]
    public void HintsRevealTheTargetLeftToRightOnePerTap()
    {
        using var game = StartWith(2, out var ads);
        Assert.Equal("2", game.TextOf("TxtSpeedHints"));

        game.Press("BtSpeedHint");
        Assert.Equal("C___", game.Row());
        Assert.Equal("1", game.TextOf("TxtSpeedHints"));

        game.Press("BtSpeedHint");
        Assert.Equal("CR__", game.Row());
        // At zero the label changes to ADS, but no ad is requested until the button is pressed
        // again.
        Assert.Equal("ADS", game.TextOf("TxtSpeedHints"));
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.Empty(ads.Requests);
        // A hint only shows a letter in its slot; it takes no tile from the tray.
        Assert.Equal("BARC", game.Tiles());
    }

    [Theory]
    [InlineData(ShowResultADS.Finished, "C___", "")]
    [InlineData(ShowResultADS.Skipped, "____", "You don’t be skipping,try again")]
    [InlineData(ShowResultADS.Failed, "____", "Please check the network connection")]
    public void WithNoHintsLeftARewardedAdPaysForOne(ShowResultADS result, string row, string notice)
    {
        using var game = StartWith(0, out var ads);
        ads.rewardedAnswer = result;

        // A finished ad pays for one hint that is used at once, so the balance is 0 in all three
        // cases and only the row and the notice differ.
        game.Press("BtSpeedHint");

        Assert.Equal(["Hint"], ads.Requests);
        Assert.Equal(row, game.Row());
        Assert.Equal(0, game.Context.settings.numberHints.Value);
        Assert.Equal("ADS", game.TextOf("TxtSpeedHints"));
        Assert.Equal(notice, game.TextOf("TxtSpeedNotice"));
        // The notice clears itself after about a second.
        game.Advance(1.05);
        Assert.Equal("", game.TextOf("TxtSpeedNotice"));
    }

    [Fact]
    public void AHintWhenEverySlotHasOneSpendsNothing()
    {
        using var game = StartWith(6, out _);
        for (var i = 0; i < 4; i++)
        {
            game.Press("BtSpeedHint");
        }
        Assert.Equal("CRAB", game.Row());

        // Four of the six hints are spent, one for each slot. The fifth press finds no slot left
        // to reveal, so 2 remain.
        game.Press("BtSpeedHint");

        Assert.Equal(2, game.Context.settings.numberHints.Value);
        Assert.Equal("CRAB", game.Row());
    }

    [Fact]
    public void AHintOnASlotHoldingAPlacedLetterSendsThatLetterBackFirst()
    {
        using var game = StartWith(1, out _);
        game.PutLetters("B");

        game.Press("BtSpeedHint");

        Assert.Equal("C___", game.Row());
        Assert.Equal("BARC", game.Tiles());
        // The slot shows C but does not count as filled, because its B went back to the tray and a
        // hint is not a placed letter.
        Assert.False(game.Speed().listLetterFill[0].isFill);
    }

    [Fact]
    public void TappingAHintOnlySlotChangesNothingAndAPlacedLetterOverAHintComesBackToIt()
    {
        using var game = StartWith(1, out _);
        game.Press("BtSpeedHint");

        // Slot 0 holds no placed letter, so the tap has nothing to send back and must leave the
        // hint alone.
        game.TapSlot(0);
        Assert.Equal("C___", game.Row());

        game.PutLetters("B");
        Assert.Equal("B___", game.Row());
        // Sending B back uncovers the hint, which stayed in the slot underneath it.
        game.TapSlot(0);

        Assert.Equal("C___", game.Row());
        Assert.Equal("BARC", game.Tiles());
    }

    [Fact]
    public void TheResetButtonClearsHintsAndReshufflesButKeepsClockAndScore()
    {
        using var game = StartWith(1, out _);
        var speed = game.Speed();
        // Solving one word first gives a score of 1 for the reset to keep. The next target is
        // "crab" again, with newly dealt tiles that are put in order below.
        game.PutLetters("CRAB");
        game.ArrangeTiles("BARC");
        game.Press("BtSpeedHint");
        game.PutLetters("B");
        game.Advance(2);
        var clock = speed.timeCountCurrent;
        var count = game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value;

        game.Press("BtSpeedReset");

        Assert.Equal("____", game.Row());
        Assert.All(speed.listLetterFill, slot => Assert.False(slot.isHint));
        // The reshuffle must not lay out the answer, though it has to keep the same four letters.
        Assert.NotEqual("CRAB", game.Tiles());
        Assert.Equal("ABCR", string.Concat(game.Tiles().Order()));
        Assert.Equal(1, speed.scoreCurrent);
        Assert.Equal("crab", speed.wordTarget);
        // The clock may have moved on but must not start again, or a reset would give extra time.
        Assert.True(speed.timeCountCurrent >= clock);
        Assert.Equal(count, game.Context.statistics.lengths[0].quantityPlaySpeedMode.Value);
        // The hint spent before the reset is not given back.
        Assert.Equal(0, game.Context.settings.numberHints.Value);
    }

    [Fact]
    public void TheHintCountFollowsChangesMadeWhileTheScreenIsHidden()
    {
        using var game = StartWith(0, out _);
        game.Press("BtSpeedBack");
        game.Press("BtSpeedClose");
        Assert.False(game.IsShown("GameWordSpeed"));

        // Added while the screen is closed, so the label must be brought up to date by the time it
        // is open again.
        game.Context.settings.numberHints.Add(3);
        game.OpenSpeed();

        Assert.Equal("3", game.TextOf("TxtSpeedHints"));
    }
}
