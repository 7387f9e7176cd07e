using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui.Containers;

namespace Mosslark.Game.Speed;

/// <summary>
/// The speed game's areas, all of set sizes: the ring, the word (slots over tiles) and the controls
/// under it. The word and the controls lie under the ring in portrait and beside it on a landscape
/// canvas. Each length's content and the shared overlay (score, controls) are laid out in a frame
/// of their own, stacked, so their areas meet.
/// </summary>
public sealed class SpeedFrame
{
    public const float RingSize = 260f;
    public const float WordWidth = 480f;
    public const float WordHeight = 256f;
    public const float ControlsHeight = 132f;

    private SpeedFrame(Node root, Node ring, Node word, Node controls) => (Root, Ring, Word, Controls) = (root, ring, word, controls);

    public Node Root { get; }

    public Node Ring { get; }

    public Node Word { get; }

    public Node Controls { get; }

    public static SpeedFrame Build(Node parent, string name)
    {
        var root = parent.CreateChild(name).Column(gap: 70).InLandscape(n => n.Row(gap: 60));
        var ring = root.CreateChild("RingArea").Sized(RingSize, RingSize).Stack();
        var side = root.CreateChild("WordAndControls").Column(gap: 76);
        var word = side.CreateChild("WordArea").Sized(WordWidth, WordHeight).Column(gap: 64).Justify(Align.Center);
        var controls = side.CreateChild("ControlsArea").Sized(WordWidth, ControlsHeight).Row(gap: 40).Justify(Align.Center).AlignItems(Align.Start);
        return new SpeedFrame(root, ring, word, controls);
    }
}
