namespace Mosslark.Engine.Scene;

/// <summary>A call its owner asked for; it stands only while the owner is in the lifetime it was asked in.</summary>
internal readonly record struct ScheduledCall(long Id, Component Owner, int OwnerEpoch, double Due, Action Action, bool RealTime)
{
    public bool OwnerWentAway => Owner.lifetimeEpoch != OwnerEpoch;
}
