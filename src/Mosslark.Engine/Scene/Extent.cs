namespace Mosslark.Engine.Scene;

/// <summary>How large a node is along one axis, in its own units (before its scale).</summary>
public readonly record struct Extent(ExtentKind Kind, float Value)
{
    public static Extent Auto => default;

    public static Extent Fill => new(ExtentKind.Share, 1);

    public static Extent Fixed(float units) => new(ExtentKind.Fixed, units);

    /// <summary>A share, weighted against the other shares of its row or column, of the room they leave.</summary>
    public static Extent Share(float weight) => new(ExtentKind.Share, weight);

    public static implicit operator Extent(float units) => Fixed(units);
}
