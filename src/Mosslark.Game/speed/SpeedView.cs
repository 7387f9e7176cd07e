using System.Globalization;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>The buttons of the speed game view.</summary>
public sealed record SpeedControls(Button Reset, Button Back, Button Hint, Button Tutorial, Button Submit);

/// <summary>What lies over the game view on the speed screen: the lobby view, the notice line and the panels, each a node shown and hidden.</summary>
public sealed record SpeedOverlays(Node Lobby, Text Notice, Node OutOfTime, Node EndGame, Node Tutorial, Node Leave);

/// <summary>
/// The game view of the speed screen as a run shows itself on it: the content of the chosen length
/// (slots, tiles and ring), the score, the hint count, the clock and the celebration.
/// </summary>
public sealed class SpeedView(
    Node root,
    IReadOnlyList<ContentSpeedMode> contents,
    SpeedControls controls,
    Text score,
    Text developer,
    Text hints,
    Node firework,
    SecondsLeftLabel secondsLeft,
    SpeedResume resume)
{
    /// <summary>The submit button's tint while it is off: a faded control.</summary>
    public static readonly Color SubmitOff = ThemePalette.SpeedSlot.WithAlpha(0.4f);

    private ContentSpeedMode current = contents[0];

    public Node Root => root;

    public SpeedControls Controls => controls;

    public SpeedResume Resume => resume;

    public Node Firework => firework;

    /// <summary>The running score.</summary>
    public Text Score => score;

    /// <summary>The answer slots of the length shown, in row order.</summary>
    public List<ElementLetterFillSpeedMove> Slots => current.listFillText;

    /// <summary>The letter tiles of the length shown.</summary>
    public List<ElementLetterInputSpeedMode> Tiles => current.listFillInput;

    /// <summary>The ring of the length shown.</summary>
    public Image Ring => current.imageCircleTime;

    /// <summary>Shows the content of <paramref name="mode"/> only.</summary>
    public void ShowLength(int mode)
    {
        foreach (var content in contents)
        {
            content.gameObject.SetActive(false);
        }
        current = contents[mode];
        current.gameObject.SetActive(true);
    }

    public void ShowScore(int value) => score.text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A solved word: its score, and the celebration from its start.</summary>
    public void Celebrate(int value)
    {
        ShowScore(value);
        firework.SetActive(false);
        firework.SetActive(true);
    }

    /// <summary>A refused row shakes.</summary>
    public void Refuse() => current.AnimLetterFill.SetTrigger(WordSpeed.TriggerShake);

    /// <summary>The target, to developers only.</summary>
    public void ShowDeveloper(bool shown, string target)
    {
        developer.gameObject.SetActive(shown);
        developer.text = target;
    }

    /// <param name="byAd">Shown at none left, when the next hint costs an ad.</param>
    public void ShowHints(int quantity, string byAd) =>
        hints.text = quantity <= 0 ? byAd : quantity.ToString(CultureInfo.InvariantCulture);

    /// <summary>The ring filled to <paramref name="fill"/>, from its start colour through its middle to its end, and the seconds left inside it.</summary>
    public void ShowClock(float fill, float left)
    {
        var ring = Ring;
        ring.fillAmount = fill;
        var t = Math.Clamp(fill, 0f, 1f) * 2;
        ring.color = t < 1 ? Color.Lerp(ThemePalette.SpeedRingStart, ThemePalette.SpeedRingMiddle, t) : Color.Lerp(ThemePalette.SpeedRingMiddle, ThemePalette.SpeedRingEnd, t - 1);
        secondsLeft.Show(left, ring.color);
    }

    /// <summary>The row as the slots show it.</summary>
    public string RowText() => string.Concat(Slots.Select(slot => slot.txtFill.text));

    /// <summary>Empties every tile and slot, hints included.</summary>
    public void ClearLetters()
    {
        foreach (var tile in Tiles)
        {
            tile.Reset();
        }
        foreach (var slot in Slots)
        {
            slot.Reset();
        }
    }

    /// <summary>Tile i takes letter i.</summary>
    public void FillTiles(IReadOnlyList<string> letters)
    {
        ArgumentNullException.ThrowIfNull(letters);
        var tiles = Tiles;
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].SetLetter(letters[i]);
        }
    }

    /// <summary>Takes every placed letter back; hinted slots show their hint again.</summary>
    public void TakeLettersBack()
    {
        foreach (var slot in Slots)
        {
            slot.BackLetter();
        }
    }

    public void SwitchOffSubmit()
    {
        var submit = controls.Submit;
        submit.interactable = false;
        if (submit.gameObject.GetComponent<Image>() is { } image)
        {
            image.color = SubmitOff;
        }
    }
}
