using System.Runtime.CompilerServices;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Rendering;

/// <summary>The nearest ancestor that is turning over, so texts inside it keep their old colour until it is edge-on.</summary>
internal readonly record struct FlipScope(double Midpoint, double ColourChangedAt)
{
    public static readonly FlipScope None = new(double.NegativeInfinity, double.PositiveInfinity);
}

/// <summary>
/// The drawing-only motion of the widgets: a typed letter pops, a recoloured tile turns over (cell by
/// cell along its row), a refused row shakes, a pressed button dips, a "play" trigger pulses.
/// It reads when widgets last changed and never touches the game's state.
/// </summary>
internal sealed class Motion
{
    public const float PopSeconds = 0.14f;
    public const float FlipSeconds = 0.34f;
    public const float FlipStagger = 0.11f;
    public const float ShakeSeconds = 0.45f;
    public const float PulseSeconds = 0.5f;
    public const float PressSeconds = 0.12f;
    public const float AppearSeconds = 0.2f;

    /// <summary>How far a panel's card rises while it fades in, in canvas units.</summary>
    public const float AppearRise = 28f;

    /// <summary>Only tile-sized things pop and turn over; panels and backgrounds change colour in place.</summary>
    public const float TileSize = 170f;

    private readonly ConditionalWeakTable<Image, ImageState> images = [];
    private readonly ConditionalWeakTable<Text, TextState> texts = [];
    private readonly ConditionalWeakTable<Button, ButtonState> buttons = [];
    private readonly ConditionalWeakTable<Node, PanelState> panels = [];
    private long frame;

    // The latest row that turned over: when its colours were set and when its last cell lies flat again.
    private double rowChangedAt = double.NegativeInfinity;
    private double rowSettledAt = double.NegativeInfinity;

    /// <summary>Changes show at once: no pops, flips, shakes, fades or celebrations.</summary>
    public bool Reduced { get; set; }

    /// <summary>Marks the start of a drawn frame, so panels can tell when they were first drawn.</summary>
    public void BeginFrame() => frame++;

    /// <summary>Real time until which some motion is still playing.</summary>
    public double ActiveUntil { get; private set; } = double.NegativeInfinity;

    public void Keep(double until) => ActiveUntil = Math.Max(ActiveUntil, until);

    /// <summary>Real time until which only a gentle pulse is playing, which reads well at a lower frame rate.</summary>
    public double GentleUntil { get; private set; } = double.NegativeInfinity;

    private void KeepGentle(double until) => GentleUntil = Math.Max(GentleUntil, until);

    public static bool IsTile(in Layout layout) => layout.Width <= TileSize && layout.Height <= TileSize;

    /// <summary>The node's motion on top of <paramref name="t"/>, and the flip scope its subtree is drawn in.</summary>
    public Transform2D Apply(Node node, in Layout layout, Transform2D t, double now, bool parentIsTile, ref FlipScope flip)
    {
        if (Reduced)
        {
            return t;
        }
        var scale = 1f;
        var scaleY = 1f;
        var dx = 0f;
        var tile = IsTile(layout);

        var shaker = node.Parent?.GetComponent<AnimationTrigger>();
        if (shaker is { isActiveAndEnabled: true, lastTrigger: "shake" })
        {
            var p = (float)((now - shaker.firedAt) / ShakeSeconds);
            if (p is >= 0 and < 1)
            {
                dx = 14f * MathF.Sin(p * MathF.PI * 8) * (1 - p);
                Keep(shaker.firedAt + ShakeSeconds);
            }
        }
        var trigger = node.GetComponent<AnimationTrigger>();
        if (trigger is { isActiveAndEnabled: true } && trigger.lastTrigger != "shake")
        {
            var p = (float)((now - trigger.firedAt) / PulseSeconds);
            if (p is >= 0 and < 1)
            {
                scale *= 1 + (0.1f * MathF.Sin(p * MathF.PI));
                KeepGentle(trigger.firedAt + PulseSeconds);
            }
        }
        var button = node.GetComponent<Button>();
        if (button is { isActiveAndEnabled: true })
        {
            scale *= PressScale(button, now);
        }
        var image = node.GetComponent<Image>();
        if (image is { isActiveAndEnabled: true })
        {
            if (tile)
            {
                scale *= PopScale(node.GetComponent<Text>(), now);
                var children = node.Children;
                for (var i = 0; i < children.Count; i++)
                {
                    var child = children[i];
                    if (child.ActiveInHierarchy && child.GetComponent<Image>() == null)
                    {
                        scale *= PopScale(child.GetComponent<Text>(), now);
                    }
                }
            }
            var state = Track(image, now, tile && button == null, node.SiblingIndex);
            var p = (now - state.FlipStart) / FlipSeconds;
            if (p < 1)
            {
                Keep(state.FlipStart + FlipSeconds);
                if (p >= 0)
                {
                    scaleY = MathF.Max(0.02f, MathF.Abs(MathF.Cos((float)p * MathF.PI)));
                }
                flip = new FlipScope(state.FlipStart + (FlipSeconds / 2), state.ColourChangedAt);
            }
            if (state.Held && HeldUntil(state) is var until && now < until)
            {
                Keep(until);
                flip = new FlipScope(until, state.ColourChangedAt);
            }
        }
        else if (tile && !parentIsTile)
        {
            scale *= PopScale(node.GetComponent<Text>(), now);
        }

        if (scale == 1f && scaleY == 1f && dx == 0f)
        {
            return t;
        }
        return t.About(layout.CenterX, layout.CenterY, scale, scale * scaleY, dx);
    }

    /// <summary>The colour to show for an image: during the first half of a turn, the one it had before.</summary>
    public Color ImageColour(Image image, double now)
    {
        if (Reduced || !images.TryGetValue(image, out var state))
        {
            return image.color;
        }
        if (now < state.FlipStart + (FlipSeconds / 2))
        {
            return state.From;
        }
        return state.Held && now < HeldUntil(state) ? state.From : image.color;
    }

    public Color TextColour(Text text, double now, in FlipScope flip)
    {
        if (Reduced)
        {
            return text.color;
        }
        var state = TrackText(text, now);
        return now < flip.Midpoint && state.ColourChangedAt >= flip.ColourChangedAt - 0.05 ? state.PreviousColour : text.color;
    }

    /// <summary>
    /// How much of a panel shows while it appears, and how far below its place its content is drawn.
    /// A panel is a full-canvas dimming layer; it fades in over a moment from the first frame it is drawn.
    /// </summary>
    public (float Alpha, float Drop) Appear(Node node, in Layout layout, double now)
    {
        var dim = node.GetComponent<Image>();
        if (Reduced || dim is not { raycastTarget: true } || dim.color.a >= 1f || layout.Width < Layout.CanvasWidth - 1 || layout.Height < Layout.CanvasHeight - 1)
        {
            return (1f, 0f);
        }
        if (!panels.TryGetValue(node, out var state))
        {
            state = new PanelState { ShownAt = now };
            panels.Add(node, state);
        }
        else if (state.DrawnInFrame != frame - 1 && state.DrawnInFrame != frame)
        {
            state.ShownAt = now;
        }
        state.DrawnInFrame = frame;
        var p = (float)((now - state.ShownAt) / AppearSeconds);
        if (p is < 0 or >= 1)
        {
            return (1f, 0f);
        }
        Keep(state.ShownAt + AppearSeconds);
        var eased = 1 - ((1 - p) * (1 - p));
        return (eased, AppearRise * (1 - eased));
    }

    // A key recoloured with a row waits until the whole row has turned over.
    private double HeldUntil(ImageState state) =>
        Math.Abs(state.ColourChangedAt - rowChangedAt) < 0.05 ? rowSettledAt : double.NegativeInfinity;

    private ImageState Track(Image image, double now, bool flips, int siblingIndex)
    {
        var tile = flips;
        var key = !flips && image.gameObject.GetComponent<Button>() != null && IsTile(Layout.Of(image.gameObject));
        if (!images.TryGetValue(image, out var state))
        {
            state = new ImageState { Last = image.color, From = image.color, FirstSeen = now };
            images.Add(image, state);
            return state;
        }
        if (state.Last != image.color)
        {
            // A colour set while the tile was being built, or long ago while it was hidden, shows at once.
            var fresh = now - state.FirstSeen > 0.25 && now - image.changedAt < 1.0;
            state.Held = false;
            if (tile && fresh)
            {
                state.From = ImageColour(image, now) is var shown && shown != image.color ? shown : state.Last;
                state.FlipStart = image.changedAt + (FlipStagger * siblingIndex);
                state.ColourChangedAt = image.changedAt;
                if (Math.Abs(image.changedAt - rowChangedAt) >= 0.05)
                {
                    rowChangedAt = image.changedAt;
                    rowSettledAt = double.NegativeInfinity;
                }
                rowSettledAt = Math.Max(rowSettledAt, state.FlipStart + FlipSeconds);
            }
            else if (key && fresh)
            {
                state.From = state.Last;
                state.ColourChangedAt = image.changedAt;
                state.Held = true;
            }
            else
            {
                state.From = image.color;
            }
            state.Last = image.color;
        }
        return state;
    }

    private float PopScale(Text? text, double now)
    {
        if (text is not { isActiveAndEnabled: true })
        {
            return 1f;
        }
        var state = TrackText(text, now);
        var p = (float)((now - state.PopStart) / PopSeconds);
        if (p is < 0 or >= 1)
        {
            return 1f;
        }
        Keep(state.PopStart + PopSeconds);
        return 1 + (0.12f * MathF.Sin(p * MathF.PI));
    }

    private TextState TrackText(Text text, double now)
    {
        if (!texts.TryGetValue(text, out var state))
        {
            state = new TextState { LastText = text.text, LastColour = text.color, PreviousColour = text.color, FirstSeen = now };
            texts.Add(text, state);
            return state;
        }
        if (state.LastText != text.text)
        {
            if (text.text.Length > 0 && now - state.FirstSeen > 0.25 && now - text.changedAt < 0.5)
            {
                state.PopStart = text.changedAt;
            }
            state.LastText = text.text;
        }
        if (state.LastColour != text.color)
        {
            state.PreviousColour = state.LastColour;
            state.ColourChangedAt = text.changedAt;
            state.LastColour = text.color;
        }
        return state;
    }

    private float PressScale(Button button, double now)
    {
        if (!buttons.TryGetValue(button, out var state))
        {
            buttons.Add(button, new ButtonState { LastChange = button.changedAt, LastInteractable = button.interactable });
            return 1f;
        }
        if (state.LastChange != button.changedAt)
        {
            if (state.LastInteractable == button.interactable && now - button.changedAt < 0.5)
            {
                state.PressedAt = button.changedAt;
            }
            state.LastChange = button.changedAt;
            state.LastInteractable = button.interactable;
        }
        var p = (float)((now - state.PressedAt) / PressSeconds);
        if (p is < 0 or >= 1)
        {
            return 1f;
        }
        Keep(state.PressedAt + PressSeconds);
        return 1 - (0.07f * MathF.Sin(p * MathF.PI));
    }

    private sealed class ImageState
    {
        public Color Last;
        public Color From;
        public double FirstSeen;
        public double FlipStart = double.NegativeInfinity;
        public double ColourChangedAt = double.NegativeInfinity;
        public bool Held;
    }

    private sealed class PanelState
    {
        public double ShownAt;
        public long DrawnInFrame = -2;
    }

    private sealed class TextState
    {
        public string LastText = "";
        public Color LastColour;
        public Color PreviousColour;
        public double FirstSeen;
        public double PopStart = double.NegativeInfinity;
        public double ColourChangedAt = double.NegativeInfinity;
    }

    private sealed class ButtonState
    {
        public double LastChange;
        public bool LastInteractable;
        public double PressedAt = double.NegativeInfinity;
    }
}
