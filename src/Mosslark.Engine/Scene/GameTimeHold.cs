namespace Mosslark.Engine.Scene;

/// <summary>Keeps game time standing until disposed; disposing twice releases once.</summary>
public sealed class GameTimeHold : IDisposable
{
    private Clocks? clocks;

    internal GameTimeHold(Clocks clocks) => this.clocks = clocks;

    public void Dispose()
    {
        clocks?.Release();
        clocks = null;
    }
}
