using System.Text.Json;
using Mosslark.Engine.Platform;
using Mosslark.Game.Screens;
using Mosslark.Game.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Speed;

/// <summary>Drives the speed screen as a player would: open it, pick a length, tap tiles and slots.</summary>
internal static class SpeedPlay
{
    public static WordSpeed Speed(this GameHarness game) => game.Find<WordSpeed>() ?? throw new InvalidOperationException("The speed screen has not started.");

    public static void UseWords(this GameHarness game, int mode, params string[] words) =>
        game.Context.UseWordList(mode, TextResource.FromString($"speed-test-{mode}", JsonSerializer.Serialize(words)));

    public static void OpenSpeed(this GameHarness game)
    {
        game.Find<WordPuzzleController>().OpenGameWordSpeed(true);
        game.Step();
    }

    /// <summary>Opens the speed screen and taps the button of <paramref name="mode"/> (0 = four letters).</summary>
    public static WordSpeed StartSpeed(this GameHarness game, int mode = 0)
    {
        game.OpenSpeed();
        game.Press($"BtSpeedWord{mode + 4}");
        return game.Speed();
    }

    /// <summary>The answer row as shown, "_" for a slot showing nothing.</summary>
    public static string Row(this GameHarness game) =>
        string.Concat(game.Speed().listLetterFill.Select(slot => slot.txtFill.text.Length == 0 ? "_" : slot.txtFill.text));

    /// <summary>The tiles as shown, "_" for an empty tile.</summary>
    public static string Tiles(this GameHarness game) =>
        string.Concat(game.Speed().listLetterInput.Select(tile => tile.IsEmpty() ? "_" : tile.txtFill.text));

    /// <summary>Gives the tiles a known order: a fixture for where letters go and come back.</summary>
    public static void ArrangeTiles(this GameHarness game, string letters)
    {
        var tiles = game.Speed().listLetterInput;
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].SetLetter(letters[i].ToString());
        }
    }

    public static void TapTile(this GameHarness game, int index) => game.Press(game.Speed().listLetterInput[index].gameObject.name);

    public static void TapSlot(this GameHarness game, int index) => game.Press(game.Speed().listLetterFill[index].gameObject.name);

    /// <summary>Taps, for each letter, the first full tile bearing it.</summary>
    public static void PutLetters(this GameHarness game, string letters)
    {
        foreach (var letter in letters.ToUpperInvariant())
        {
            var index = game.Speed().listLetterInput.FindIndex(tile => !tile.IsEmpty() && tile.target == letter.ToString());
            Assert.True(index >= 0, $"No full tile bears {letter}.");
            game.TapTile(index);
        }
    }

    public static void SpellTarget(this GameHarness game) => game.PutLetters(game.Speed().wordTarget);

    /// <summary>Spells the target's letters in an order that is not the target, so the row is refused.</summary>
    public static void SpellWrong(this GameHarness game)
    {
        var target = game.Speed().wordTarget;
        game.PutLetters(string.Concat(target.Reverse()) == target ? target[1..] + target[0] : string.Concat(target.Reverse()));
    }
}
