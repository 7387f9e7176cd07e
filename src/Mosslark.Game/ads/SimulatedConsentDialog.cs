/*
 * Asks the player for consent in a card over a dimmed, full-window backdrop and passes the choice
 * to a callback. Show builds the nodes, keeps the callback on the dialog and wires both buttons;
 * the buttons and the Escape key all end in Answer, which closes the dialog and reports. The node
 * survives screen changes, so a question left open stays until it is answered.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Ads;

/// <summary>The simulated consent form: a dialog over everything that asks once and closes with the answer. Escape declines.</summary>
public sealed class SimulatedConsentDialog : Component, IKeyHandler
{
    public const string NodeName = "ConsentForm";

    private const float CardWidth = 460f;
    private const float ChoiceHeight = 60f;
    private static readonly Insets CardPadding = new(32, 28, 32, 32);

    private Action<ConsentAnswer>? onAnswer;

    public static SimulatedConsentDialog Show(Runtime runtime, AdsTexts texts, Action<ConsentAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(runtime);
        var node = runtime.CreateNode(NodeName).Fill().Stack().Justify(Align.Center);
        node.survivesScreenChange = true;
        // The node stays inactive while it is built and is switched on only when the callback and
        // both buttons are in place.
        node.SetActive(false);
        var dim = node.AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.6f);
        dim.raycastTarget = true;
        node.AddComponent<Panel>();
        var card = UiKit.Surface(node, "Card", CardWidth, Extent.Auto, ThemePalette.PopupDark).gameObject.Column(gap: Spacing.Large).Pad(CardPadding);
        UiKit.Label(card, "TxtConsentTitle", Extent.Fill, 48, texts.ConsentTitle, TextStyles.Heading, ThemePalette.Texts[1]);
        // A longer text in another language shrinks to the body's room.
        var text = UiKit.Label(card, "TxtConsentBody", Extent.Fill, 220, texts.ConsentBody, TextStyles.Small, ThemePalette.Texts[1], TextAlign.Left);
        text.wrap = true;
        var dialog = node.AddComponent<SimulatedConsentDialog>();
        dialog.onAnswer = onAnswer;
        // A privacy choice is not steered: both answers side by side, alike in size and colour.
        var choices = card.CreateChild("Choices").Sized(Extent.Fill, ChoiceHeight).Row(gap: Spacing.Medium);
        Choice(choices, "BtConsentAccept", texts.Accept).AddListener(() => dialog.Answer(ConsentAnswer.Granted));
        Choice(choices, "BtConsentDecline", texts.Decline).AddListener(() => dialog.Answer(ConsentAnswer.Denied));
        node.SetActive(true);
        return dialog;
    }

    private static Button Choice(Node choices, string name, string label) =>
        UiKit.Button(choices, name, Extent.Fill, Extent.Fill, label, ThemePalette.ButtonNeutral, Color.white, TextStyles.Body);

    /// <summary>
    /// Returns true for every key, not just Escape, so a key that does nothing here gets the same
    /// result as one that declines.
    /// </summary>
    public bool OnKey(KeyInput key)
    {
        if (key.Code == KeyCode.Escape)
        {
            Answer(ConsentAnswer.Denied);
        }
        return true;
    }

    private void Answer(ConsentAnswer answer)
    {
        // The callback is taken out and the field cleared first, so a second call, such as Escape
        // after a button press, finds null and the answer is reported at most once.
        var answered = onAnswer;
        onAnswer = null;
        Destroy(gameObject);
        answered?.Invoke(answer);
    }
}
