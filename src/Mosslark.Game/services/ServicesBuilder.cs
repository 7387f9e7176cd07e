using Mosslark.Engine.Scene;

namespace Mosslark.Game.Services;

/// <summary>The process-wide service components of the main screen: sound, vibration, remote configuration, ads and consent.</summary>
public static class ServicesBuilder
{
    public static void Build(Node screen, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var node = screen.CreateChild("Services");
        node.AddComponent<AudioManager>();
        node.AddComponent<VibrationController>();
    }
}
