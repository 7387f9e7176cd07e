namespace Mosslark.Engine.Scene;

public enum ExtentKind
{
    /// <summary>A container's content, or a plain node's own size.</summary>
    Auto,

    /// <summary>A set number of units.</summary>
    Fixed,

    /// <summary>A share of the room left along the flow; the whole room across it.</summary>
    Share,
}
