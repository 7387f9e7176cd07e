namespace Mosslark.Engine.Ui;

public enum ShapeKind
{
    Rectangle,
    Ellipse,
    Line,
    Text,
}

/// <summary>One primitive of a picture, in coordinates 0..1 of the image's rectangle.</summary>
public sealed record PictureShape(ShapeKind Kind, float X, float Y, float Width, float Height, Color Color, float Radius = 0, string Text = "", float Thickness = 0.02f);

/// <summary>A vector picture drawn by the host into an image's rectangle.</summary>
public sealed class Picture(string name, IReadOnlyList<PictureShape> shapes)
{
    public string name { get; } = name;

    public IReadOnlyList<PictureShape> shapes { get; } = shapes;

    public override string ToString() => name;
}
