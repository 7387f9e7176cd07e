using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Ui;

/// <summary>
/// Plays, by name, the animations its screen defined for its node ("shake" for a refused row, "play"
/// for a pulse). A name with no animation defined is remembered and does nothing else.
/// </summary>
public sealed class AnimationTrigger : Component
{
    private readonly Dictionary<string, Func<AnimationTrigger, Animation>> clips = new(StringComparer.Ordinal);

    public string lastTrigger { get; private set; } = "";

    /// <summary>Game time of the last firing.</summary>
    public double firedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>Defines what <paramref name="name"/> plays: an animation this trigger declares on its node.</summary>
    public AnimationTrigger Define(string name, Func<AnimationTrigger, Animation> clip)
    {
        clips[name] = clip;
        return this;
    }

    public void SetTrigger(string name)
    {
        lastTrigger = name;
        firedAt = runtime.time;
        if (clips.TryGetValue(name, out var clip))
        {
            clip(this);
        }
    }
}
