using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>Draws attention to its element by firing the "play" animation every <see cref="timeShow"/> seconds.</summary>
public sealed class AnimHint : UpdatingComponent
{
    public const string TriggerName = "play";

    private AnimationTrigger? anim;

    private readonly float timeShow = 8f;

    public float timeCount { get; private set; }

    /// <summary>Hands the hint the animation it fires; the lobby's builder calls it as it makes the lobby.</summary>
    public void Wire(AnimationTrigger trigger) => anim = trigger;

    protected override void Update(float deltaTime)
    {
        timeCount += deltaTime;
        if (timeCount > timeShow)
        {
            anim?.SetTrigger(TriggerName);
            timeCount = 0;
        }
        runtime.RequestWakeAfter(timeShow - timeCount);
    }
}
