using Mosslark.Engine.Scene;

namespace Mosslark.Game.Screens;

/// <summary>Marks the top of an authored screen with the name of the scene it belongs to.</summary>
public sealed class Root : Component
{
    public string sceneGame = "";
}
