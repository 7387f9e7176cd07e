using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>
/// Keyboard focus over the controls the pointer could press now: shown, interactable, and not covered
/// by a panel at their centre, so an open panel keeps focus to itself. The ring stays hidden until
/// Tab or an arrow asks for it, so letters, Enter and Backspace keep working the game as usual;
/// while it shows, Enter or Space presses the focused control and the arrows move it.
/// Typing a letter or pressing with the pointer hides it again.
/// </summary>
public sealed class FocusNavigator(Runtime runtime)
{
    // Controls whose centres lie within this many canvas units of each other read as one row.
    private const float RowBand = 16f;

    private readonly List<Selectable> scratch = [];

    public Selectable? current { get; private set; }

    /// <summary>Whether the focus ring is drawn.</summary>
    public bool visible { get; private set; }

    /// <summary>The focused control while the ring shows and the control can still be reached; else null.</summary>
    public Selectable? Shown => visible && current != null && IsReachable(current) ? current : null;

    public void Hide() => visible = false;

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

    /// <summary>The reachable controls in reading order: rows top to bottom, left to right within a row.</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        scratch.Clear();
        runtime.root.CollectComponents(scratch, activeOnly: true);
        var found = new List<(Selectable Control, Layout Area)>();
        foreach (var control in scratch)
        {
            if (IsReachable(control))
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
            current = direction > 0 ? order[0] : order[^1];
            return;
        }
        current = order[(index + direction + order.Count) % order.Count];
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
            var (along, across) = code switch
            {
                KeyCode.Left => (-dx, dy),
                KeyCode.Right => (dx, dy),
                KeyCode.Up => (-dy, dx),
                _ => (dy, dx),
            };
            if (along <= 1f)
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
        if (best != null)
        {
            current = best;
            runtime.MarkChanged();
        }
    }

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
