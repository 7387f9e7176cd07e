namespace Mosslark.Game.Texts;

public sealed class RefusalTexts
{
    public required string AlreadyRunningTitle { get; init; }

    /// <summary>{0} is the data folder.</summary>
    public required string AnotherCopy { get; init; }

    public required string SwitchToIt { get; init; }

    public required string FolderUnusableTitle { get; init; }

    /// <summary>{0} is the folder.</summary>
    public required string Folder { get; init; }

    /// <summary>{0} is what is wrong with it, from a capital, without a full stop.</summary>
    public required string Problem { get; init; }

    /// <summary>{0} is the advice.</summary>
    public required string WhatToDo { get; init; }

    /// <summary>The last line of every refusal window.</summary>
    public required string PressToClose { get; init; }
}
