using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>The panels shown now; the top one is the one drawn last, over the others.</summary>
public sealed class OpenPanels
{
    private readonly List<Panel> shown = [];

    public int Count => shown.Count;

    /// <summary>The panel drawn over every other shown panel, or null when none is shown.</summary>
    public Panel? Top
    {
        get
        {
            Panel? top = null;
            foreach (var panel in shown)
            {
                if (top == null || DrawOrder.IsDrawnAfter(panel.gameObject, top.gameObject))
                {
                    top = panel;
                }
            }
            return top;
        }
    }

    internal void Opened(Panel panel)
    {
        if (!shown.Contains(panel))
        {
            shown.Add(panel);
        }
    }

    internal void Closed(Panel panel) => shown.Remove(panel);
}
