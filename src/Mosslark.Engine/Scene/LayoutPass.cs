namespace Mosslark.Engine.Scene;

/// <summary>
/// Sizes and places every shown node that has layout rules, from the canvas down: a container
/// measures what its children need, shares out the room it has, and sets each own's rectangle
/// (and, in a fit, its scale). A node without rules is never moved. Nothing is allocated, so a
/// pass may run whenever the tree or the canvas changes.
/// </summary>
internal static class LayoutPass
{
    // Numbers each pass, across every runtime of the process, so that a box knows whether this pass measured it.
    private static long passes;

    public static void Run(Node root, Canvas canvas)
    {
        root.SetLaidOut(0, 0, canvas.Width, canvas.Height);
        Arrange(root, canvas.Form, canvas.PixelsPerUnit, Interlocked.Increment(ref passes));
    }

    private static void Arrange(Node node, CanvasForm form, float pixelsPerUnit, long pass)
    {
        if (node.box?.For(form) is { } rules)
        {
            switch (rules.arrangement)
            {
                case Arrangement.Row:
                    Flow(node, rules, form, pixelsPerUnit, pass, horizontal: true);
                    break;
                case Arrangement.Column:
                    Flow(node, rules, form, pixelsPerUnit, pass, horizontal: false);
                    break;
                case Arrangement.Stack:
                case Arrangement.Fit:
                    Overlay(node, rules, form, pixelsPerUnit, pass);
                    break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Arrange(children[i], form, pixelsPerUnit, pass);
            }
        }
    }

    private static void Flow(Node node, BoxRules rules, CanvasForm form, float pixelsPerUnit, long pass, bool horizontal)
    {
        var pad = rules.padding;
        var innerMain = horizontal ? node.Width - pad.Horizontal : node.Height - pad.Vertical;
        var innerCross = horizontal ? node.Height - pad.Vertical : node.Width - pad.Horizontal;
        var used = 0f;
        var shares = 0f;
        var count = 0;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i];
            if (!Measured(item, form, pixelsPerUnit, pass, inFit: false, out var own, out var box))
            {
                continue;
            }
            used += horizontal ? own.margin.Horizontal : own.margin.Vertical;
            var main = horizontal ? own.width : own.height;
            if (main.Kind == ExtentKind.Share)
            {
                shares += main.Value;
            }
            else
            {
                used += (horizontal ? box.naturalWidth : box.naturalHeight) * item.Scale;
            }
            count++;
        }
        var free = innerMain - used - (rules.gap * Math.Max(0, count - 1));
        var cursor = (horizontal ? pad.Left : pad.Top) + (shares > 0 ? 0 : Offset(rules.justify, free));
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i];
            if (Laid(item, form) is not { } own)
            {
                continue;
            }
            var box = item.box!;
            var scale = item.Scale;
            var m = own.margin;
            var (mainStart, mainEnd) = horizontal ? (m.Left, m.Right) : (m.Top, m.Bottom);
            var (crossStart, crossEnd) = horizontal ? (m.Top, m.Bottom) : (m.Left, m.Right);
            var mainExtent = horizontal ? own.width : own.height;
            var mainSize = mainExtent.Kind == ExtentKind.Share
                ? Math.Min(Math.Max(0, free) * mainExtent.Value / shares, (horizontal ? own.maxWidth : own.maxHeight) * scale)
                : (horizontal ? box.naturalWidth : box.naturalHeight) * scale;
            var crossRoom = innerCross - crossStart - crossEnd;
            var crossSize = Across(horizontal ? own.height : own.width, horizontal ? box.naturalHeight : box.naturalWidth, horizontal ? own.maxHeight : own.maxWidth, scale, crossRoom);
            var crossAlign = (horizontal ? own.alignY : own.alignX) ?? rules.align;
            var crossPos = (horizontal ? pad.Top : pad.Left) + crossStart + Offset(crossAlign, crossRoom - crossSize);
            var mainPos = cursor + mainStart;
            if (horizontal)
            {
                Place(item, mainPos, crossPos, mainSize, crossSize);
            }
            else
            {
                Place(item, crossPos, mainPos, crossSize, mainSize);
            }
            cursor = mainPos + mainSize + mainEnd + rules.gap;
        }
    }

    /// <summary>A stack places each own in the whole inner area; a fit first scales it to fit there.</summary>
    private static void Overlay(Node node, BoxRules rules, CanvasForm form, float pixelsPerUnit, long pass)
    {
        var pad = rules.padding;
        var innerWidth = node.Width - pad.Horizontal;
        var innerHeight = node.Height - pad.Vertical;
        var fit = rules.arrangement == Arrangement.Fit;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i];
            if (!Measured(item, form, pixelsPerUnit, pass, fit, out var own, out var box))
            {
                continue;
            }
            var m = own.margin;
            var roomWidth = innerWidth - m.Horizontal;
            var roomHeight = innerHeight - m.Vertical;
            float width, height;
            if (fit)
            {
                var scale = FitScale(box.naturalWidth, box.naturalHeight, roomWidth, roomHeight, rules, pixelsPerUnit);
                item.SetLaidOutScale(scale);
                box.scaledByFit = true;
                (width, height) = (box.naturalWidth * scale, box.naturalHeight * scale);
            }
            else
            {
                width = Across(own.width, box.naturalWidth, own.maxWidth, item.Scale, roomWidth);
                height = Across(own.height, box.naturalHeight, own.maxHeight, item.Scale, roomHeight);
            }
            var x = pad.Left + m.Left + Offset(own.alignX ?? rules.justify, roomWidth - width);
            var y = pad.Top + m.Top + Offset(own.alignY ?? rules.align, roomHeight - height);
            Place(item, x, y, width, height);
        }
    }

    /// <summary>The scale a fit gives a child: within its room and its largest scale, or at the size it keeps in pixels.</summary>
    private static float FitScale(float width, float height, float roomWidth, float roomHeight, BoxRules rules, float pixelsPerUnit)
    {
        var room = FitScale(width, height, roomWidth, roomHeight);
        if (float.IsNaN(rules.keptPixels))
        {
            return Math.Min(rules.maxScale, room);
        }
        var kept = rules.keptPixels / pixelsPerUnit;
        var grown = Math.Max(kept, Math.Min(Math.Max(rules.maxScale, kept), room));
        return Math.Min(FitScale(width, 0, roomWidth, roomHeight), grown);
    }

    private static float FitScale(float width, float height, float roomWidth, float roomHeight)
    {
        var scale = float.PositiveInfinity;
        if (width > 0)
        {
            scale = roomWidth / width;
        }
        if (height > 0)
        {
            scale = Math.Min(scale, roomHeight / height);
        }
        return float.IsFinite(scale) ? Math.Max(0.01f, scale) : 1f;
    }

    /// <summary>The room a own takes on an axis it is not shared out along: all there is when it fills, else its own size.</summary>
    private static float Across(Extent extent, float natural, float max, float scale, float room) =>
        extent.Kind == ExtentKind.Share ? Math.Max(0, Math.Min(room, max * scale)) : natural * scale;

    /// <summary>
    /// Measures a shown node that has rules for this form, once a pass, and hands back its rules and
    /// its measure. Every container measures its children's subtrees, so without the mark a node
    /// deep in the tree would be measured again by each of its ancestors. Measuring it again in the
    /// same pass would give the same figures: a node's measure reads only its subtree, and the pass
    /// places a node, or scales it in a fit, only after its last measure.
    /// </summary>
    private static bool Measured(Node node, CanvasForm form, float pixelsPerUnit, long pass, bool inFit, out BoxRules rules, out Box box)
    {
        if (Laid(node, form) is not { } own)
        {
            (rules, box) = (null!, null!);
            return false;
        }
        (rules, box) = (own, node.box!);
        if (!float.IsNaN(own.scale))
        {
            node.SetLaidOutScale(float.IsNaN(own.scaleKeptPixels) ? own.scale : Math.Max(own.scale, own.scaleKeptPixels / pixelsPerUnit));
        }
        else if (box.scaledByFit && !inFit)
        {
            // Its parent fits it in one canvas form only, and the canvas turned: its own size again.
            node.SetLaidOutScale(1);
            box.scaledByFit = false;
        }
        if (box.measuredInPass != pass)
        {
            Measure(node, rules, box, form, pixelsPerUnit, pass);
            box.measuredInPass = pass;
        }
        return true;
    }

    /// <summary>The node's own rules for this form, when it is shown and has any.</summary>
    private static BoxRules? Laid(Node node, CanvasForm form) => node.ActiveSelf ? node.box?.For(form) : null;

    /// <summary>Works out and keeps the node's natural size: fixed, its own, or its content's.</summary>
    private static void Measure(Node node, BoxRules rules, Box box, CanvasForm form, float pixelsPerUnit, long pass)
    {
        var contentWidth = 0f;
        var contentHeight = 0f;
        if (rules.arrangement != Arrangement.None && (rules.width.Kind != ExtentKind.Fixed || rules.height.Kind != ExtentKind.Fixed))
        {
            (contentWidth, contentHeight) = Content(node, rules, form, pixelsPerUnit, pass);
        }
        box.naturalWidth = Math.Min(rules.maxWidth, Natural(rules.width, rules.arrangement, node.Width, contentWidth));
        box.naturalHeight = Math.Min(rules.maxHeight, Natural(rules.height, rules.arrangement, node.Height, contentHeight));
    }

    private static float Natural(Extent extent, Arrangement arrangement, float own, float content) => extent.Kind switch
    {
        ExtentKind.Fixed => extent.Value,
        _ when arrangement != Arrangement.None => content,
        ExtentKind.Auto => own,
        _ => 0,
    };

    /// <summary>What a container's shown children need, with its gaps and padding.</summary>
    private static (float Width, float Height) Content(Node node, BoxRules rules, CanvasForm form, float pixelsPerUnit, long pass)
    {
        var along = 0f;
        var across = 0f;
        var count = 0;
        var unscaled = rules.arrangement == Arrangement.Fit;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i];
            if (!Measured(item, form, pixelsPerUnit, pass, unscaled, out var own, out var box))
            {
                continue;
            }
            var scale = unscaled ? 1f : item.Scale;
            var width = (box.naturalWidth * scale) + own.margin.Horizontal;
            var height = (box.naturalHeight * scale) + own.margin.Vertical;
            switch (rules.arrangement)
            {
                case Arrangement.Row:
                    along += width;
                    across = Math.Max(across, height);
                    break;
                case Arrangement.Column:
                    along += height;
                    across = Math.Max(across, width);
                    break;
                default:
                    along = Math.Max(along, width);
                    across = Math.Max(across, height);
                    break;
            }
            count++;
        }
        var gaps = rules.arrangement is Arrangement.Row or Arrangement.Column ? rules.gap * Math.Max(0, count - 1) : 0;
        var pad = rules.padding;
        return rules.arrangement == Arrangement.Column
            ? (across + pad.Horizontal, along + gaps + pad.Vertical)
            : rules.arrangement == Arrangement.Row
                ? (along + gaps + pad.Horizontal, across + pad.Vertical)
                : (along + pad.Horizontal, across + pad.Vertical);
    }

    /// <summary>Sets the node's rectangle so that, scaled about its centre, it covers the room it was given.</summary>
    private static void Place(Node node, float x, float y, float width, float height)
    {
        var scale = node.Scale > 0 ? node.Scale : 1f;
        var w = width / scale;
        var h = height / scale;
        node.SetLaidOut(x + ((width - w) / 2), y + ((height - h) / 2), w, h);
    }

    private static float Offset(Align align, float free) => free <= 0 ? 0 : align switch
    {
        Align.Center => free / 2,
        Align.End => free,
        _ => 0,
    };
}
