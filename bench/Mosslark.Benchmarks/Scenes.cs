/*
 * Starts a fresh headless game and drives it to the requested scene; the caller disposes it.
 */
namespace Mosslark.Benchmarks;

public static class Scenes
{
    public static HeadlessGame Open(Scene scene)
    {
        var game = new HeadlessGame();
        return scene switch
        {
            Scene.Classic => game.OpenClassic(),
            Scene.Speed => game.OpenSpeed(),
            _ => game,
        };
    }
}
