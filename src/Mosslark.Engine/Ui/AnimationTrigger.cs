namespace Mosslark.Engine.Ui;

/// <summary>Fires named animations that the host plays on the node; they never change the game's state.</summary>
public sealed class AnimationTrigger : Widget
{
    public string lastTrigger { get; private set; } = "";

    public double firedAt { get; private set; } = double.NegativeInfinity;

    public void SetTrigger(string name)
    {
        lastTrigger = name;
        firedAt = runtime.realtimeSinceStartup;
        Changed();
    }
}
