namespace Mosslark.Benchmarks;

/// <summary>The steady states measured: the lobby idle, a classic board at rest, a speed game with its ring running.</summary>
public enum Scene
{
    Lobby,
    Classic,
    Speed,
}
