using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Speed;

/// <summary>
/// The speed game's areas, all of set sizes: the ring with a line under it, the word (slots over
/// tiles) and the controls under the word. The word and the controls lie under the ring in portrait
/// and beside it on a landscape canvas. Each length's content and the shared overlay (score, clock,
/// controls) are laid out in a frame of their own, stacked, so their areas meet.
/// </summary>
public sealed class SpeedFrame
{
    public const float RingSize = 260f;
    public const float WordWidth = 480f;
    public const float WordHeight = 256f;
    public const float ControlsHeight = 132f;
    public const float LineHeight = 48f;

    /// <summary>Between the ring, its line and the word, in portrait.</summary>
    private const float LineGap = 11f;

    /// <summary>Between the ring and the word beside it on a landscape canvas.</summary>
    private const float SideGap = 60f;

    /// <summary>Between the word and the controls under it.</summary>
    private const float ControlsGap = 76f;

    /// <summary>Between the word's rows: its shuffled tiles and the slots they go to.</summary>
    private const float RowsGap = 64f;

    private SpeedFrame(Node root, Node ring, Node line, Node word, Node controls) => (Root, Ring, Line, Word, Controls) = (root, ring, line, word, controls);

    public Node Root { get; }

    public Node Ring { get; }

    /// <summary>The line under the ring, across the word's width in portrait and a little wider than the ring beside it.</summary>
    public Node Line { get; }

    public Node Word { get; }

    public Node Controls { get; }

    public static SpeedFrame Build(Node parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateChild(name).Column(LineGap).InLandscape(n => n.Row(gap: SideGap));
        var ringColumn = root.CreateChild("RingColumn").Column(LineGap);
        var ring = ringColumn.CreateChild("RingArea").Sized(RingSize, RingSize).Stack();
        var line = ringColumn.CreateChild("LineArea").Sized(WordWidth, LineHeight).Stack().InLandscape(n => n.Wide(RingSize + 100));
        var side = root.CreateChild("WordAndControls").Column(gap: ControlsGap);
        var word = side.CreateChild("WordArea").Sized(WordWidth, WordHeight).Column(gap: RowsGap).Justify(Align.Center);
        var controls = side.CreateChild("ControlsArea").Sized(WordWidth, ControlsHeight).Row(gap: Spacing.Section).Justify(Align.Center).AlignItems(Align.Start);
        return new SpeedFrame(root, ring, line, word, controls);
    }
}
