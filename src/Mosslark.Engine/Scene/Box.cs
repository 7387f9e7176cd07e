namespace Mosslark.Engine.Scene;

/// <summary>A node's layout rules: the portrait ones, and where the landscape canvas needs others, those.</summary>
public sealed class Box
{
    private readonly BoxRules portrait = new();
    private BoxRules? landscape;
    private bool editingLandscape;

    // What the layout pass measured of the node, kept between its steps, and which pass measured it.
    internal float naturalWidth;
    internal float naturalHeight;
    internal long measuredInPass;

    // The node's scale was set by a fit, to be taken back where no fit scales it.
    internal bool scaledByFit;

    public BoxRules For(CanvasForm form) => form == CanvasForm.Landscape ? landscape ?? portrait : portrait;

    /// <summary>Changes the rules of both forms, or of the landscape form alone inside <see cref="EditLandscape"/>.</summary>
    internal void Edit(Action<BoxRules> change)
    {
        if (editingLandscape)
        {
            change(landscape ??= portrait.Copy());
            return;
        }
        change(portrait);
        if (landscape != null)
        {
            change(landscape);
        }
    }

    internal void EditLandscape(Action edits)
    {
        editingLandscape = true;
        try
        {
            edits();
        }
        finally
        {
            editingLandscape = false;
        }
    }
}
