namespace Mosslark.Engine.Ui;

/// <summary>A celebration effect that plays each time its node is shown.</summary>
public sealed class Effect : Widget
{
    public double startedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>How long the effect plays, in seconds.</summary>
    public float duration = 1.6f;

    public Color[] colors = [Color.Hex("#f6c744"), Color.Hex("#5ec27c"), Color.Hex("#4f8cf0"), Color.Hex("#ef6a8a")];

    public bool IsPlaying => isActiveAndEnabled && runtime.realtimeSinceStartup - startedAt < duration;

    protected override void OnEnable()
    {
        base.OnEnable();
        startedAt = runtime.realtimeSinceStartup;
        Changed();
    }
}
