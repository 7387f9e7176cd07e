namespace Mosslark.Game.Texts;

/// <summary>The game's texts in French.</summary>
public static class FrenchTexts
{
    public static readonly GameTexts Table = new()
    {
        Lobby = new()
        {
        },

        Settings = new()
        {
        },

        Statistics = new()
        {
        },

        PastDays = new()
        {
        },

        EndPanel = new()
        {
        },

        Tutorial = new()
        {
        },

        Rate = new()
        {
        },

        Storage = new()
        {
        },

        Refusal = new()
        {
        },

        Board = new()
        {
        },

        Speed = new()
        {
        },

        Ads = new()
        {
        },

        Pad = new()
        {
        },

        Meaning = new()
        {
        },
    };
}
