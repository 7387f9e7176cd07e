using System.Globalization;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>
/// The seconds a speed word has left, in its ring, as a clock reads them (0:12), rounded up so it
/// shows 0:00 only as time runs out, in the ring's colour of the moment; the last
/// <see cref="Emphasised"/> seconds are larger and each one swells as it comes.
/// </summary>
public sealed class SecondsLeftLabel(Component owner, Text label)
{
    public const int Emphasised = 5;

    private const float UrgentScale = 1.35f;

    // Whole seconds up to a minute, made once, so the clock allocates nothing as it runs.
    private static readonly string[] texts = [.. Enumerable.Range(0, 60).Select(s => $"0:{s:00}")];

    private readonly float calmSize = label.fontSize;
    private int shown = -1;

    public Text Text => label;

    public void Show(float secondsLeft, Color ringColor)
    {
        var seconds = (int)MathF.Ceiling(MathF.Max(0, secondsLeft));
        if (seconds == shown)
        {
            return;
        }
        var counting = shown >= 0 && seconds < shown;
        shown = seconds;
        label.text = seconds < texts.Length ? texts[seconds] : TimeSpan.FromSeconds(seconds).ToString(@"m\:ss", CultureInfo.InvariantCulture);
        var isUrgent = seconds <= Emphasised;
        label.color = ringColor;
        label.fontSize = isUrgent ? MathF.Round(calmSize * UrgentScale) : calmSize;
        if (isUrgent && counting)
        {
            owner.ScaleFrom(label.gameObject, MotionTimes.ScoreBumpFrom, MotionTimes.ScoreBumpSeconds);
        }
    }
}
