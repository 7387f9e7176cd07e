using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;

namespace Mosslark.Game.Screens;

/// <summary>Marks the tutorial as done once the how-to-play panel has really been on screen.</summary>
public sealed class TutorialSeenMarker : Component
{
    private BoolSetting isTutorialDone = null!;

    /// <summary>The setting the panel marks; the builder calls it once.</summary>
    public void Wire(BoolSetting tutorialDone) => isTutorialDone = tutorialDone;

    protected override void OnEnable()
    {
        if (!isTutorialDone.Value)
        {
            isTutorialDone.Value = true;
        }
    }
}
