/*
 * Gathers the slots and tiles found under two parent nodes into lists, in child order, and empties
 * the timer ring. Init may be called ahead of Start, since the flag makes the second call do
 * nothing.
 */
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Speed;

/// <summary>The answer slots, letter tiles and timer ring of one word length.</summary>
public sealed class ContentSpeedMode : Component
{
    public Node transGroupLetterFill = null!;

    public Node transGroupLetterInput = null!;

    public Image imageCircleTime = null!;

    /// <summary>Shakes the slots row when a spelled word is refused.</summary>
    public AnimationTrigger animLetterFill = null!;

    public List<ElementLetterFillSpeedMove> listFillText = [];

    public List<ElementLetterInputSpeedMode> listFillInput = [];

    public bool isInit;

    protected override void Start() => Init();

    public void Init()
    {
        // A second pass would add every slot and tile to the lists again.
        if (isInit)
        {
            return;
        }
        isInit = true;
        foreach (var child in transGroupLetterFill.Children)
        {
            // Each child must carry the slot component; one without it fails on the next line.
            var slot = child.GetComponent<ElementLetterFillSpeedMove>()!;
            slot.Init();
            listFillText.Add(slot);
        }
        foreach (var child in transGroupLetterInput.Children)
        {
            var tile = child.GetComponent<ElementLetterInputSpeedMode>()!;
            tile.Init();
            listFillInput.Add(tile);
        }
        imageCircleTime.fillAmount = 0;
    }
}
