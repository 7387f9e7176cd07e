/*
 * Turns the runtime's node tree into draw calls, once per call to Draw. Draw sets the fields that
 * hold for the frame (canvas, window transform, clear colour, scales), then DrawTree walks the
 * tree through DrawNode, which hands layout, transform and alpha down to the children. With a
 * panel on top, the walk may be split in two: one fills a texture with what lies under the panel,
 * the other draws the panel over it. The scissor stack, the effects queue and the untouched flag
 * are shared by the whole walk, so each push needs its pop, and whatever paints must clear the
 * flag.
 */
using System.Numerics;
using Mosslark.Desktop.Fonts;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using UiColor = Mosslark.Engine.Ui.Color;
using UiImage = Mosslark.Engine.Ui.Image;

namespace Mosslark.Desktop.Rendering;

/// <summary>
/// Draws the shown screen tree into the window: every shown node in tree order, parent before its
/// children, a node's images before its texts, each where and how its animations present it; a
/// layer's celebrations on top of the rest of that layer (a screen and its panels), beneath the
/// layers that follow (a full-screen ad).
/// </summary>
internal sealed class Renderer(FontLibrary fonts) : IDisposable
{
    private readonly TextCache texts = new(fonts);

    /// <summary>The bars beside the canvas when no screen has painted a background.</summary>
    public static readonly UiColor DefaultBackground = UiColor.Hex("#15171a");

    private const float NudgeSeconds = 0.25f;

    private readonly ScissorStack scissors = new();
    /// <summary>
    /// Effects met during the walk wait here with the area and transform they were met under,
    /// because they are drawn only once their layer is finished.
    /// </summary>
    private readonly List<(Effect Effect, Layout Area, Transform2D T)> effects = [];
    /// <summary>
    /// Negative infinity puts the progress computed in Draw far past 1, so nothing shakes before
    /// the first Nudge.
    /// </summary>
    private double nudgeAt = double.NegativeInfinity;
    private float pixelsPerCanvasUnit;
    private float pixelScale = 1f;
    private Transform2D window;
    private Rectangle windowArea;
    private Canvas canvas;
    private RlColor cleared;
    /// <summary>
    /// True while the target still holds nothing but the cleared colour, which lets DrawImage leave
    /// out a background fill of that same colour.
    /// </summary>
    private bool untouched;
    private EdgeShader? edges;
    private readonly UnderPanel underPanel = new();
    /// <summary>
    /// Set only while the texture under a panel is being drawn. Once the walk meets this node,
    /// stopped makes every later DrawNode call return at once.
    /// </summary>
    private Node? stopAt;
    private bool stopped;
    /// <summary>
    /// Set only while drawing over that texture; DrawNode clears it on reaching the panel, and from
    /// there on nodes draw as usual.
    /// </summary>
    private Node? skipUntil;

    public bool NeedsRedraw => fonts.NeedsRedraw;

    /// <summary>A short sideways shake of the whole canvas, starting at real time <paramref name="at"/>.</summary>
    public void Nudge(double at) => nudgeAt = at;

    /// <summary>Real time until which the canvas is nudged.</summary>
    public double NudgeUntil => nudgeAt + NudgeSeconds;

    public void Draw(Runtime runtime, Letterbox box, float pixelScale)
    {
        var now = runtime.realtimeSinceStartup;
        runtime.EnsureLayout();
        canvas = runtime.canvas;
        fonts.BeginFrame();
        texts.BeginFrame();
        this.pixelScale = pixelScale;
        // Framebuffer pixels per canvas unit, used to prepare text: a box scale of 1.5 on a
        // framebuffer with 2 pixels per window unit gives 3.
        pixelsPerCanvasUnit = box.Scale * pixelScale;
        // Made with the window's context, on the thread that draws.
        edges ??= EdgeShader.Load();
        edges.Begin();
        // The shader tells a textured quad from a shape by the sign of the normal's z, so the
        // frame starts with the value for quads.
        Rlgl.Normal3f(0, 0, 1);
        // Alpha is forced to 1 so that a translucent background still clears the window to an
        // opaque colour.
        cleared = ToRaylib((FindBackground(runtime.root) ?? DefaultBackground) with { a = 1f });
        Raylib.ClearBackground(cleared);
        untouched = true;
        Rlgl.DisableBackfaceCulling();

        var dx = 0f;
        var p = (float)((now - nudgeAt) / NudgeSeconds);
        if (p is >= 0 and < 1 && !runtime.ReduceMotion)
        {
            // Three full swings of up to 8 canvas units that die away linearly: at p = 1/12 the
            // sine peaks and the offset is 8 × 11/12, about 7.3. It is scaled below because the
            // transform's offsets are in window units.
            dx = 8f * MathF.Sin(p * MathF.PI * 6) * (1 - p);
        }
        var t = new Transform2D(box.Scale, box.Scale, box.OffsetX + (dx * box.Scale), box.OffsetY);
        // Kept as the transform of an unanimated node: FillsCanvas compares against it, and small
        // effects and the focus ring are drawn with it.
        window = t;
        windowArea = new Rectangle(0, 0, box.WindowWidth, box.WindowHeight);
        var canvasArea = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
        // A texture's pixels are window units only where the framebuffer's are.
        var way = UnderPanel.Way.Live;
        // The texture is presented over the whole window with no offset, so a nudged canvas is
        // drawn live instead.
        if (runtime.panels.Top?.gameObject is { ActiveInHierarchy: true } top && dx == 0 && pixelScale == 1)
        {
            var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // Taken means the texture is redrawn first and then presented; any other answer but
            // Live presents the texture as it stands.
            way = underPanel.Choose(runtime, top, width, height, runtime.Version);
            if (way == UnderPanel.Way.Taken)
            {
                underPanel.BeginRedraw(top, width, height, runtime.Version);
                // The texture starts from the same colour as the window, so untouched, still true
                // here, holds for this walk as well.
                Raylib.ClearBackground(cleared);
                stopAt = top;
                DrawTree(runtime, canvasArea, t);
                stopAt = null;
                // Left set, it would end the next walk at the root.
                stopped = false;
                underPanel.EndRedraw();
            }
            if (way != UnderPanel.Way.Live)
            {
                underPanel.Present(box.WindowWidth, box.WindowHeight);
                // The window now shows the texture instead of the cleared colour, so a matching
                // fill can no longer be left out.
                untouched = false;
                skipUntil = top;
                DrawTree(runtime, canvasArea, t);
                // Covers a walk that never reached the panel, for example below a node whose alpha
                // is 0.
                skipUntil = null;
            }
        }
        else
        {
            underPanel.Release();
        }
        if (way == UnderPanel.Way.Live)
        {
            DrawTree(runtime, canvasArea, t);
        }
        if (runtime.focus.Shown is { } focused)
        {
            scissors.Reset(canvasArea);
            // Drawn after every layer and with the window's transform, so the ring follows a nudge
            // but not the node's own presentation. It is clipped to the canvas and stays off the
            // bars.
            FocusRing.Draw(Layout.Of(focused.gameObject), window);
            scissors.End();
        }
        edges.End();
    }

    private void DrawTree(Runtime runtime, Rectangle canvasArea, Transform2D t)
    {
        scissors.Reset(canvasArea);
        // One frame can walk the tree twice, so each walk starts with an empty queue.
        effects.Clear();
        DrawNode(runtime.root, canvas.Root, t, alpha: 1f);
        scissors.End();
    }

    public void Dispose()
    {
        underPanel.Dispose();
        edges?.Dispose();
        edges = null;
    }

    /// <summary>The colour of the first shown image in tree order: the screen's background.</summary>
    public static UiColor? FindBackground(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        var image = node.GetComponent<UiImage>();
        // Pictures and fully transparent images don't count, but the search still goes on into
        // their children, depth first.
        if (image is { isActiveAndEnabled: true, picture: null } && image.color.a > 0)
        {
            return image.color;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindBackground(children[i]) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Draws the node and what it holds. Drawing into the texture under a panel stops at the panel
    /// (<see cref="stopAt"/>); drawing over that texture passes over what it shows: the nodes before
    /// the panel, and the looks of those that hold it (<see cref="skipUntil"/>).
    /// </summary>
    private void DrawNode(Node node, Layout parent, Transform2D t, float alpha)
    {
        if (!node.ActiveInHierarchy || stopped)
        {
            return;
        }
        if (ReferenceEquals(node, stopAt))
        {
            stopped = true;
            return;
        }
        var shown = true;
        if (skipUntil != null)
        {
            if (ReferenceEquals(node, skipUntil))
            {
                skipUntil = null;
            }
            else if (DrawOrder.IsWithin(skipUntil, node))
            {
                // Only the components are left out: this node's transform, alpha and clip must
                // still reach the panel inside it.
                shown = false;
            }
            else
            {
                return;
            }
        }
        var layout = parent.Child(node);
        var presented = node.Presentation;
        if (!presented.IsIdentity)
        {
            // Scales about the node's centre. The offsets are multiplied by the parent's scale to
            // bring them into the units of the layout. Both t and alpha are passed on, so children
            // move and fade with the node.
            t = t.About(layout.CenterX, layout.CenterY, presented.ScaleX, presented.ScaleY, presented.OffsetX * parent.Scale, presented.OffsetY * parent.Scale);
            alpha *= presented.Alpha;
            if (alpha <= 0)
            {
                return;
            }
        }

        var components = shown ? node.Components : [];
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiImage { isActiveAndEnabled: true } image)
            {
                DrawImage(image, layout, t, alpha);
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Text { isActiveAndEnabled: true } text:
                    DrawText(text.text, text.fontSize * layout.Scale, Faded(text.presentedColor, alpha), layout, t, text.alignment, text.wrap, text.shrinkToFit);
                    break;
                case Effect { IsPlaying: true } effect:
                    // An effect on a node under 50 units in either direction gets the whole
                    // canvas: a 40 × 200 node counts as small.
                    var small = layout.Width < 50 || layout.Height < 50;
                    effects.Add((effect, small ? canvas.Root : layout, small ? window : t));
                    break;
            }
        }

        var scroll = node.GetComponent<ScrollView>();
        var clipped = scroll is { isActiveAndEnabled: true };
        if (clipped)
        {
            scissors.Push(t.Apply(layout.X, layout.Y, layout.Width, layout.Height));
            if (scissors.IsEmpty)
            {
                // The early return has to undo its own push, or the rest of the tree would be
                // drawn under an empty clip.
                scissors.Pop();
                return;
            }
        }
        // Only the children scroll; the node's own image and text were drawn above with the
        // unscrolled layout.
        var childLayout = clipped ? layout.Scrolled(scroll!.scrollOffset) : layout;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], childLayout, t, alpha);
        }
        if (clipped)
        {
            scissors.Pop();
        }
        // True for a direct child of the root, that is, a layer. Its subtree is complete and its
        // clip popped, so its effects land on top of it and below the next layer.
        if (node.Parent is { Parent: null })
        {
            DrawCelebrations();
        }
    }

    private void DrawCelebrations()
    {
        foreach (var (effect, area, et) in effects)
        {
            Celebration.Draw(effect, area, et);
            untouched = false;
        }
        effects.Clear();
    }

    private void DrawImage(UiImage image, Layout layout, Transform2D t, float alpha)
    {
        var rect = t.Apply(layout.X, layout.Y, layout.Width, layout.Height);
        if (rect.Width <= 0 || rect.Height <= 0 || image.fillAmount <= 0)
        {
            return;
        }
        // Window units per layout unit for radii and line widths, taken from the smaller axis so
        // that they are not stretched.
        var unit = layout.Scale * MathF.Min(t.Sx, t.Sy);
        var colour = Faded(image.presentedColor, alpha);
        var method = image.fillAmount >= 1 ? FillMethod.None : image.fillMethod;
        // Horizontal and vertical fills draw the full shape under a clip, so corners keep their
        // place as the amount changes; a radial fill is passed on as a sweep angle instead.
        var clip = method is FillMethod.Horizontal or FillMethod.Vertical;
        if (clip)
        {
            scissors.Push(FillRegion(rect, image.fillAmount, method, image.fillFromEnd));
        }

        if (colour.a > 0 && FillsCanvas(image, layout, t))
        {
            // A surface over the whole canvas (a screen, the dimming behind a panel) covers the letterbox
            // bars too. Drawn first, opaque and in the colour the window was cleared to, it changes no pixel.
            var fill = ToRaylib(colour);
            if (!untouched || fill.R != cleared.R || fill.G != cleared.G || fill.B != cleared.B || fill.A != cleared.A)
            {
                // The walk's clip is the canvas, which would cut this fill off at the bars.
                scissors.PushUnclipped(windowArea);
                Raylib.DrawRectangleRec(windowArea, fill);
                scissors.Pop();
                untouched = false;
            }
        }
        else if (colour.a > 0)
        {
            DrawShape(image, rect, unit, colour, method, alpha);
            untouched = false;
        }
        if (image.picture is { } picture)
        {
            DrawPicture(picture, rect, layout, t, alpha);
            untouched = false;
        }

        if (clip)
        {
            scissors.Pop();
        }
    }

    /// <summary>
    /// The transform must equal the window's, so a screen that is being scaled or shifted is drawn
    /// as an ordinary shape. The layout may miss the canvas edges by a small rounding margin.
    /// </summary>
    private bool FillsCanvas(UiImage image, in Layout layout, Transform2D t) =>
        image is { shape: ImageShape.Rectangle, cornerRadius: <= 0, presentedOutlineWidth: <= 0, picture: null, fillAmount: >= 1 }
        && t.Equals(window)
        && layout.X <= 0.5f && layout.Y <= 0.5f
        && layout.Width >= canvas.Width - 1 && layout.Height >= canvas.Height - 1;

    private static void DrawShape(UiImage image, Rectangle rect, float unit, UiColor colour, FillMethod method, float alpha)
    {
        var fill = ToRaylib(colour);
        var radial = method == FillMethod.Radial360;
        // Radians clockwise from twelve o'clock, negative for anticlockwise: an amount of 0.25
        // gives π/2, or −π/2 when filled from the end.
        var sweep = MathF.Tau * image.fillAmount * (image.fillFromEnd ? -1 : 1);
        var outline = image.presentedOutlineWidth * unit;
        switch (image.shape)
        {
            case ImageShape.Ellipse:
                if (fill.A > 0)
                {
                    if (radial)
                    {
                        ShapePainter.Sector(rect, sweep, fill, boxy: false);
                    }
                    else
                    {
                        ShapePainter.Ellipse(rect, fill);
                    }
                }
                if (outline > 0 && image.presentedOutlineColor.a > 0)
                {
                    ShapePainter.Ring(rect, outline, ToRaylib(Faded(image.presentedOutlineColor, alpha)));
                }
                break;
            case ImageShape.Ring:
                var thickness = image.ringThickness * unit;
                if (fill.A > 0)
                {
                    if (radial)
                    {
                        ShapePainter.RingSector(rect, thickness, sweep, fill);
                    }
                    else
                    {
                        ShapePainter.Ring(rect, thickness, fill);
                    }
                }
                if (outline > 0 && image.presentedOutlineColor.a > 0)
                {
                    ShapePainter.Ring(rect, outline, ToRaylib(Faded(image.presentedOutlineColor, alpha)));
                }
                break;
            default:
                var radius = image.cornerRadius * unit;
                if (fill.A > 0)
                {
                    if (radial)
                    {
                        ShapePainter.Sector(rect, sweep, fill, boxy: true);
                    }
                    else
                    {
                        ShapePainter.Rectangle(rect, radius, fill);
                    }
                }
                if (outline > 0 && image.presentedOutlineColor.a > 0)
                {
                    ShapePainter.RectangleOutline(rect, radius, outline, ToRaylib(Faded(image.presentedOutlineColor, alpha)));
                }
                break;
        }
    }

    /// <summary>
    /// A horizontal fill grows from the left and a vertical one from the bottom; fromEnd swaps the
    /// side. At amount 0.25, a box at y 10 and 80 high keeps y 70 to 90, or y 10 to 30 from the
    /// end.
    /// </summary>
    private static Rectangle FillRegion(Rectangle r, float amount, FillMethod method, bool fromEnd)
    {
        if (method == FillMethod.Horizontal)
        {
            var w = r.Width * amount;
            return new Rectangle(fromEnd ? r.X + r.Width - w : r.X, r.Y, w, r.Height);
        }
        var h = r.Height * amount;
        return new Rectangle(r.X, fromEnd ? r.Y : r.Y + r.Height - h, r.Width, h);
    }

    private void DrawPicture(Picture picture, Rectangle rect, Layout layout, Transform2D t, float alpha)
    {
        // Corner radii and line thickness are shares of the shorter side: 0.1 on a 200 × 100
        // picture is 10 window units.
        var shortest = MathF.Min(rect.Width, rect.Height);
        var shapes = picture.shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var colour = Faded(shape.Color, alpha);
            if (colour.a <= 0)
            {
                continue;
            }
            var box = new Rectangle(rect.X + (shape.X * rect.Width), rect.Y + (shape.Y * rect.Height), shape.Width * rect.Width, shape.Height * rect.Height);
            switch (shape.Kind)
            {
                case ShapeKind.Rectangle:
                    ShapePainter.Rectangle(box, shape.Radius * shortest, ToRaylib(colour));
                    break;
                case ShapeKind.Ellipse:
                    ShapePainter.Ellipse(box, ToRaylib(colour));
                    break;
                case ShapeKind.Line:
                    // The box's origin and its opposite corner are the line's ends; thin lines are
                    // held to at least one window unit.
                    ShapePainter.Line(new Vector2(box.X, box.Y), new Vector2(box.X + box.Width, box.Y + box.Height), MathF.Max(1f, shape.Thickness * shortest), ToRaylib(colour));
                    break;
                case ShapeKind.Text:
                    // The box is given on the image; lay the text out in canvas units inside it.
                    var inner = new Layout(
                        layout.X + (shape.X * layout.Width),
                        layout.Y + (shape.Y * layout.Height),
                        shape.Width * layout.Width,
                        shape.Height * layout.Height,
                        layout.Scale);
                    DrawText(shape.Text, inner.Height, colour, inner, t, TextAlign.Center, wrap: false, shrinkToFit: true);
                    break;
            }
        }
    }

    private void DrawText(string value, float canvasSize, UiColor colour, Layout layout, Transform2D t, TextAlign alignment, bool wrap, bool shrinkToFit)
    {
        if (value.Length == 0 || colour.a <= 0 || canvasSize <= 0)
        {
            return;
        }
        untouched = false;
        fonts.Require(value);
        var prepared = texts.Prepare(value, canvasSize, layout.Width, layout.Height, wrap, shrinkToFit, pixelsPerCanvasUnit);
        var block = prepared.Block;
        var atlas = prepared.Atlas;
        var tint = ToRaylib(colour);
        // Glyphs are measured in atlas pixels. Text of size 24 from an atlas of base size 48 gives
        // 0.5, so at a window scale of 1.5 an advance of 10 moves the pen 7.5.
        var perAtlasPixel = block.FontSize / atlas.BaseSize;
        var scale = new Vector2(perAtlasPixel * t.Sx, perAtlasPixel * t.Sy);
        // Centred vertically, so a block taller than its layout sticks out equally above and
        // below.
        var top = layout.Y + ((layout.Height - block.Height) / 2);
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var width = prepared.LineWidths[i];
            var left = alignment switch
            {
                TextAlign.Left => layout.X,
                TextAlign.Right => layout.X + layout.Width - width,
                _ => layout.X + ((layout.Width - width) / 2),
            };
            var origin = t.Apply(left, top + (i * block.LineHeight));
            // Whole framebuffer pixels keep the glyph edges sharp.
            origin = new Vector2(MathF.Round(origin.X * pixelScale) / pixelScale, MathF.Round(origin.Y * pixelScale) / pixelScale);
            var pen = origin.X;
            foreach (var rune in block.Lines[i].EnumerateRunes())
            {
                // Only the start of the line is rounded; the pen then adds up fractional advances.
                // A character the atlas lacks draws nothing and takes no width.
                if (atlas.TryGet(rune.Value, out var glyph))
                {
                    atlas.Draw(glyph, new Vector2(pen, origin.Y), scale, tint);
                    pen += glyph.Advance * scale.X;
                }
            }
        }
    }

    private static UiColor Faded(UiColor c, float alpha) => alpha >= 1f ? c : c with { a = c.a * alpha };

    private static RlColor ToRaylib(UiColor c) => new(Pixel.Channel(c.r), Pixel.Channel(c.g), Pixel.Channel(c.b), Pixel.Channel(c.a));
}
