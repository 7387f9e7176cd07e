using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Game.Screens;

/// <summary>Draws attention to its element by firing the "play" animation every <see cref="timeShow"/> seconds.</summary>
public sealed class AnimHint : UpdatingComponent
{
    public const string TriggerName = "play";

    public AnimationTrigger? anim;

    public float timeShow = 8f;

    public float timeCount;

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
