using Mosslark.Engine.Scene;

namespace Mosslark.Game.Screens;

/// <summary>The common base of the statistics, settings and rate screens.</summary>
public abstract class UIBase : Component
{
}
