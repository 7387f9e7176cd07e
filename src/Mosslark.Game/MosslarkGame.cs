using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game;

/// <summary>Installs the game's screens into a runtime. Hosts start it on <see cref="FirstScreen"/>.</summary>
public static class MosslarkGame
{
    public const string FirstScreen = "Start";

    public static void Install(Runtime runtime, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        runtime.RegisterScreen(FirstScreen, screen =>
        {
            var background = screen.AddComponent<Image>();
            background.color = Color.Hex("#1f2226");
            var title = screen.CreateChild("Title").SetRect(20, 400, 500, 80).AddComponent<Text>();
            title.text = "MOSSLARK";
            title.fontSize = 56;
            title.color = Color.white;
        });
    }
}
