using Mosslark.Engine.Scene;
using Mosslark.Game.Core;

namespace Mosslark.Game.Classic;

/// <summary>Marks the tutorial as done once the how-to-play panel has really been on screen.</summary>
public sealed class TutorialSeenMarker : Component
{
    protected override void OnEnable()
    {
        if (DataController.instance is { } store && !store.GetDoneTut())
        {
            store.SetDoneTut();
        }
    }
}
