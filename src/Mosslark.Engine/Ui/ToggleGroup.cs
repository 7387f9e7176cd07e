namespace Mosslark.Engine.Ui;

/// <summary>Switches of which at most one is on: turning one on turns the others off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> members = [];

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Members => members;

    internal void Add(Toggle toggle) => members.Add(toggle);

    internal void Remove(Toggle toggle) => members.Remove(toggle);

    internal void TurnOffOthers(Toggle keep)
    {
        foreach (var member in members.ToArray())
        {
            if (member != keep)
            {
                member.isOn = false;
            }
        }
    }
}
