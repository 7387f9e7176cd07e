using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>A celebration effect that plays each time its node is shown; the host draws it over the node's area.</summary>
public sealed class Effect : Widget
{
    private Animation? playing;

    /// <summary>How long the effect plays, in seconds.</summary>
    public float duration { get; set; } = 1.6f;

    public Color[] colors { get; set; } = [Color.Hex("#f6c744"), Color.Hex("#5ec27c"), Color.Hex("#4f8cf0"), Color.Hex("#ef6a8a")];

    public bool IsPlaying => playing is { IsActive: true };

    /// <summary>Seconds since the effect started playing, on game time.</summary>
    public float Elapsed => playing is { } running ? running.Progress(runtime.time) * running.Duration : 0f;

    /// <summary>Tells one playing apart from the next, so each draws its own pattern.</summary>
    public int Round { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Round++;
        playing = this.Celebrate(gameObject, duration);
    }
}
