using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Speed;

/// <summary>The physical keyboard on the game view: letters move tiles, Backspace takes one back, Escape leaves.</summary>
public sealed class SpeedGameKeys : Component, IKeyHandler
{
    private WordSpeed wordSpeed = null!;

    public void Wire(WordSpeed game) => wordSpeed = game;

    public bool OnKey(KeyInput key)
    {
        switch (key.Code)
        {
            case KeyCode.Letter when key.IsLetter:
                // Written in the language's letters, ß moves two tiles: S and S.
                foreach (var letter in wordSpeed.Language.Fold(key.Letter.ToString()) ?? "")
                {
                    var tileLetter = char.ToUpperInvariant(letter).ToString();
                    wordSpeed.listLetterInput.Find(tile => !tile.IsEmpty() && tile.target == tileLetter)?.btPut.Press();
                }
                return true;
            case KeyCode.Backspace:
                wordSpeed.listLetterFill.FindLast(slot => slot.isFill)?.btBack.Press();
                return true;
            case KeyCode.Escape:
                wordSpeed.btBack.Press();
                return true;
            default:
                return false;
        }
    }
}
