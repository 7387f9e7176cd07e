namespace Mosslark.Engine.Scene;

/// <summary>Keeps game time standing until disposed; disposing twice releases once.</summary>
public sealed class GameTimeHold : IDisposable
{
    private Runtime? runtime;

    internal GameTimeHold(Runtime runtime) => this.runtime = runtime;

    public void Dispose()
    {
        runtime?.ReleaseGameTime();
        runtime = null;
    }
}
