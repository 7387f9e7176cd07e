using Mosslark.Engine.Scene;

namespace Mosslark.Game.Ui;

/// <summary>
/// Lays a card's optional sections one under another below its fixed content and fits the card,
/// centred, around the sections shown. It runs after the panel above it has chosen which to show,
/// because a node's own components are enabled before its children.
/// </summary>
public sealed class StackedCard : Component
{
    public List<Node> sections = [];

    /// <summary>Where the first section goes, below the fixed content.</summary>
    public float top;

    public float gap = 12f;

    public float bottomPadding = 24f;

    protected override void OnEnable() => Arrange();

    public void Arrange()
    {
        var card = gameObject;
        var y = top;
        foreach (var section in sections)
        {
            if (section.ActiveSelf)
            {
                section.Y = y;
                y += section.Height + gap;
            }
        }
        card.Height = y - gap + bottomPadding;
        if (card.Parent != null)
        {
            card.Y = (card.Parent.Height - card.Height) / 2;
        }
    }
}
