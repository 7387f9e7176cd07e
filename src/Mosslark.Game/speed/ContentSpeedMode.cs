using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The answer slots, letter tiles and timer ring of one word length.</summary>
public sealed class ContentSpeedMode : Component
{
    private readonly List<ElementLetterFillSpeedMove> slots = [];
    private readonly List<ElementLetterInputSpeedMode> tiles = [];
    private Image ring = null!;
    private AnimationTrigger shake = null!;

    public Image imageCircleTime => ring;

    /// <summary>Shakes the slots row when a spelled word is refused.</summary>
    public AnimationTrigger AnimLetterFill => shake;

    /// <summary>The answer slots in row order.</summary>
    public List<ElementLetterFillSpeedMove> listFillText => slots;

    /// <summary>The letter tiles in order.</summary>
    public List<ElementLetterInputSpeedMode> listFillInput => tiles;

    /// <summary>Takes the slots and tiles on the children of <paramref name="slotRow"/> and <paramref name="tileRow"/>, in child order, with the length's ring and the row's shake.</summary>
    public void Wire(Node slotRow, Node tileRow, Image timeRing, AnimationTrigger rowShake)
    {
        ArgumentNullException.ThrowIfNull(slotRow);
        ArgumentNullException.ThrowIfNull(tileRow);
        foreach (var child in slotRow.Children)
        {
            slots.Add(child.GetComponent<ElementLetterFillSpeedMove>()!);
        }
        foreach (var child in tileRow.Children)
        {
            tiles.Add(child.GetComponent<ElementLetterInputSpeedMode>()!);
        }
        ring = timeRing;
        shake = rowShake;
    }
}
