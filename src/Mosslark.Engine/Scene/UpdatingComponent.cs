namespace Mosslark.Engine.Scene;

/// <summary>
/// A component the runtime calls once per frame. Only these are visited each frame, so a
/// component without per-frame work derives from <see cref="Component"/> and costs nothing.
/// </summary>
public abstract class UpdatingComponent : Component
{
    internal sealed override void RunUpdate(float deltaTime) => Update(deltaTime);

    /// <summary>Called once per frame while enabled, with the frame's duration on the component's clock.</summary>
    protected abstract void Update(float deltaTime);
}
