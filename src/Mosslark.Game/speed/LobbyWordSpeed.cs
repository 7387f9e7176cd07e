using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>The speed lobby: the best score over all lengths and a button per length, locked until that best reaches its unlock score.</summary>
public sealed class LobbyWordSpeed : Component, IKeyHandler
{
    private readonly List<ElementChoseModeSpeedWord> cards = [];
    private WordSpeed wordSpeed = null!;
    private INavigation navigation = null!;
    private SpeedRecords records = null!;
    private Button close = null!;
    private Text bestAll = null!;
    private IReadOnlyList<int> unlockScores = [];

    /// <summary>The length buttons; the one at index i stands for length i + 4.</summary>
    public IReadOnlyList<ElementChoseModeSpeedWord> listElementBtChose => cards;

    /// <summary>Hands the lobby its game, the way back, the records and its widgets; the length cards join it as they are made.</summary>
    public void Wire(WordSpeed game, INavigation screens, SpeedRecords speedRecords, Button btClose, Text txtBestScoreAll, IReadOnlyList<int> scoreUnlock)
    {
        (wordSpeed, navigation, records) = (game, screens, speedRecords);
        (close, bestAll, unlockScores) = (btClose, txtBestScoreAll, scoreUnlock);
        close.AddListener(ClickBtClose);
    }

    /// <summary>The next length's card.</summary>
    public void Add(ElementChoseModeSpeedWord card) => cards.Add(card);

    protected override void OnEnable()
    {
        var best = records.BestAll;
        bestAll.text = best.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].UpdateLayout(best, unlockScores[i]);
        }
    }

    public void ChoseMode(int index) => wordSpeed.ChooseMode(index);

    public void ClickBtClose() => navigation.OpenGameWordSpeed(false);

    public bool OnKey(KeyInput key)
    {
        if (key.Code != KeyCode.Escape)
        {
            return false;
        }
        close.Press();
        return true;
    }
}
