using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus over the controls the pointer could press now: shown, interactable,
/// not covered at their centre, and inside the top open <see cref="Panel"/> while one is up, so focus
/// never leaves a panel before it closes. The ring stays hidden until Tab, an arrow or the gamepad
/// asks for it, so letters, Enter and Backspace keep working the game as usual; while it shows,
/// Enter or Space presses the focused control and the arrows move it. Typing a letter or pressing
/// with the pointer hides it again.
/// </summary>
public sealed class FocusNavigator(Runtime runtime)
{
    // Controls whose centres lie within this many canvas units of each other read as one row.
    private const float RowBand = 16f;

    // How much of the sideways distance counts for a control straight that way: little, only to
    // choose between several in line.
    private const float InLineSideCost = 0.1f;

    private readonly List<Selectable> scratch = [];

    /// <summary>Where focus was before a panel took it, to go back to when the panel closes.</summary>
    private Selectable? beneathPanels;

    /// <summary>The control pressed last, by pointer, key or pad: what opens a panel, when one opens.</summary>
    private Selectable? lastPressed;

    /// <summary>The control that opened each shown panel, to go back to when it closes.</summary>
    private readonly Dictionary<Panel, Selectable> openers = [];

    public Selectable? current { get; private set; }

    /// <summary>Whether the focus ring is drawn.</summary>
    public bool visible { get; private set; }

    /// <summary>The focused control while the ring shows and the control can still be reached; else null.</summary>
    public Selectable? Shown => visible && current != null && IsReachable(current) ? current : null;

    public void Hide() => visible = false;

    /// <summary>Moves the focus to a control and shows the ring on it, to point the player at something the game found.</summary>
    public void ShowOn(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        Focus(control);
        visible = true;
        runtime.MarkChanged();
    }

    /// <summary>Returns true when the key was used for focus, so the game does not see it.</summary>
    public bool OnKey(KeyInput key)
    {
        switch (key.Code)
        {
            case KeyCode.Tab:
                Step(key.Shift ? -1 : 1);
                return true;
            case KeyCode.Up:
            case KeyCode.Down:
            case KeyCode.Left:
            case KeyCode.Right:
                Arrow(key.Code);
                return true;
            case KeyCode.Enter:
            case KeyCode.Space:
                if (Shown is { } target)
                {
                    target.Press();
                    runtime.MarkChanged();
                    return true;
                }
                return false;
            case KeyCode.Letter:
            case KeyCode.Backspace:
                Hide();
                runtime.MarkChanged();
                return false;
            default:
                return false;
        }
    }

    /// <summary>The gamepad's A: presses the focused control, or first shows the ring where it would press.</summary>
    public bool PressOrShow()
    {
        if (Shown is { } target)
        {
            target.Press();
            runtime.MarkChanged();
        }
        else
        {
            Step(1);
        }
        return true;
    }

    /// <summary>
    /// After input changed the screen: a ring left on a control that went away (its panel closed, or
    /// a panel opened over it) moves to the control the player would look for next.
    /// </summary>
    public void FollowChanges()
    {
        if (visible && current != null && !IsReachable(current))
        {
            var order = Reachable();
            current = order.Count == 0 ? null : ReturnPoint(order) ?? order[0];
            runtime.MarkChanged();
        }
    }

    /// <summary>A control was pressed, by whatever means.</summary>
    internal void Pressed(Selectable control) => lastPressed = control;

    /// <summary>A panel opens: the control pressed last opened it, unless that lies inside the panel itself.</summary>
    internal void PanelOpened(Panel panel)
    {
        if (lastPressed is { IsDestroyed: false } opener && !DrawOrder.IsWithin(opener.gameObject, panel.gameObject))
        {
            openers[panel] = opener;
        }
    }

    /// <summary>A panel closed: the focus goes back to what opened it, so the ring (when shown) and the next Tab start there.</summary>
    internal void PanelClosed(Panel panel)
    {
        if (!openers.Remove(panel, out var opener) || opener.IsDestroyed)
        {
            return;
        }
        current = opener;
        if (runtime.panels.Count == 0)
        {
            beneathPanels = opener;
        }
        runtime.MarkChanged();
    }

    /// <summary>The reachable controls in reading order: rows top to bottom, left to right within a row.</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        scratch.Clear();
        // Collected from inside the top panel alone, so each control is in it already.
        (runtime.panels.Top?.gameObject ?? runtime.root).CollectComponents(scratch, activeOnly: true);
        var found = new List<(Selectable Control, Layout Area)>();
        foreach (var control in scratch)
        {
            if (IsPressable(control))
            {
                found.Add((control, Layout.Of(control.gameObject)));
            }
        }
        found.Sort((a, b) =>
        {
            var row = MathF.Round(a.Area.CenterY / RowBand).CompareTo(MathF.Round(b.Area.CenterY / RowBand));
            return row != 0 ? row : a.Area.CenterX.CompareTo(b.Area.CenterX);
        });
        return found.ConvertAll(f => f.Control);
    }

    public bool IsReachable(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        return (runtime.panels.Top is not { } panel || DrawOrder.IsWithin(control.gameObject, panel.gameObject)) && IsPressable(control);
    }

    /// <summary>Shown, interactable, on the canvas and not covered at its centre: what the pointer could press.</summary>
    private bool IsPressable(Selectable control)
    {
        if (!control.isActiveAndEnabled || !control.interactable || control.IsDestroyed)
        {
            return false;
        }
        var area = Layout.Of(control.gameObject);
        if (area.Width <= 0 || area.Height <= 0 || !runtime.canvas.Contains(area.CenterX, area.CenterY))
        {
            return false;
        }
        return ReferenceEquals(runtime.HitTest(area.CenterX, area.CenterY), control);
    }

    private void Step(int direction)
    {
        var order = Reachable();
        runtime.MarkChanged();
        if (order.Count == 0)
        {
            current = null;
            visible = true;
            return;
        }
        var index = current == null ? -1 : IndexOf(order, current);
        if (!visible && index >= 0)
        {
            visible = true;
            return;
        }
        visible = true;
        if (index < 0)
        {
            Focus(ReturnPoint(order) ?? (direction > 0 ? order[0] : order[^1]));
            return;
        }
        Focus(order[(index + direction + order.Count) % order.Count]);
    }

    private void Arrow(KeyCode code)
    {
        if (!visible || current == null || !IsReachable(current))
        {
            // The first arrow only shows where focus is, so a stray arrow never moves it unseen.
            Step(1);
            return;
        }
        var from = Layout.Of(current.gameObject);
        var best = default(Selectable);
        var bestScore = float.MaxValue;
        foreach (var control in Reachable())
        {
            if (ReferenceEquals(control, current))
            {
                continue;
            }
            var to = Layout.Of(control.gameObject);
            var dx = to.CenterX - from.CenterX;
            var dy = to.CenterY - from.CenterY;
            var vertical = code is KeyCode.Up or KeyCode.Down;
            var (along, across) = code switch
            {
                KeyCode.Left => (-dx, dy),
                KeyCode.Right => (dx, dy),
                KeyCode.Up => (-dy, dx),
                _ => (dy, dx),
            };
            // A control that shares a column (for Up and Down) or a row (for Left and Right) with
            // this one lies straight that way, however far their centres stand apart: a wide card
            // under a small button is the next one down. One inside the other (a button on a card)
            // is measured by its centre alone.
            var inLine = vertical
                ? to.X < from.X + from.Width && from.X < to.X + to.Width
                : to.Y < from.Y + from.Height && from.Y < to.Y + to.Height;
            if (inLine && !Nested(from, to))
            {
                across *= InLineSideCost;
            }
            // Only what lies that way counts: within 45 degrees of the arrow, so nothing far off to
            // the side is taken for the next control in that direction.
            if (along <= 1f || MathF.Abs(across) > along)
            {
                continue;
            }
            // Sideways distance costs more than distance ahead, so the arrows follow rows and columns.
            var score = along + (3f * MathF.Abs(across));
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        best ??= NextLineThatWay(code, from);
        if (best != null)
        {
            Focus(best);
            runtime.MarkChanged();
        }
    }

    /// <summary>
    /// Where nothing lies within the arrow's reach, Down goes on to the first control of a line
    /// below and Up back to the last of a line above, in reading order: a back button in a corner
    /// leads into the screen however far off its content stands. Left and Right stop at the edge.
    /// </summary>
    private Selectable? NextLineThatWay(KeyCode code, Layout from)
    {
        var order = Reachable();
        return code switch
        {
            KeyCode.Down => order.FirstOrDefault(c => Layout.Of(c.gameObject).Y >= from.Y + from.Height),
            KeyCode.Up => order.LastOrDefault(c => Layout.Of(c.gameObject) is var to && to.Y + to.Height <= from.Y),
            _ => null,
        };
    }

    private static bool Nested(Layout a, Layout b) => Contains(a, b) || Contains(b, a);

    private static bool Contains(Layout outer, Layout inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    private void Focus(Selectable control)
    {
        current = control;
        if (runtime.panels.Count == 0)
        {
            beneathPanels = control;
        }
    }

    /// <summary>With every panel closed, the control focused before the first one opened, if it is still there.</summary>
    private Selectable? ReturnPoint(IReadOnlyList<Selectable> order) =>
        runtime.panels.Count == 0 && beneathPanels != null && IndexOf(order, beneathPanels) >= 0 ? beneathPanels : null;

    private static int IndexOf(IReadOnlyList<Selectable> order, Selectable control)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (ReferenceEquals(order[i], control))
            {
                return i;
            }
        }
        return -1;
    }
}
