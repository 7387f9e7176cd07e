using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>What the speed game keeps of its runs: the words drawn per length, and the best score of each length.</summary>
public sealed class SpeedRecords(PlayStatistics statistics, PlayerRecord record)
{
    /// <summary>The classic games played at a length, which widen the range its speed targets come from.</summary>
    public int ClassicPlayed(int mode) => statistics.GetQuantityPlayMode(mode);

    public void CountWordDrawn(int mode) => statistics.SetQuantityPlaySpeedMode(mode);

    /// <summary>Raises the length's best as soon as the running <paramref name="score"/> passes it, and stores the record.</summary>
    public void SaveScore(int score, int mode) => record.SetScoreSpeedMode(score, mode);

    public int Best(int mode) => record.playerData.GetBestSpeedMode(mode);

    public int BestAll => record.playerData.GetBestAllSpeedMode();
}
