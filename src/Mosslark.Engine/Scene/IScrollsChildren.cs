namespace Mosslark.Engine.Scene;

/// <summary>A component that scrolls its node's children: they are laid out this far up, in the node's units.</summary>
internal interface IScrollsChildren
{
    float scrollOffset { get; }
}
