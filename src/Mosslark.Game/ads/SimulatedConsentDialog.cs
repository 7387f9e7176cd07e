using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Ads;

/// <summary>The simulated consent form: a dialog over everything that asks once and closes with the answer. Escape declines.</summary>
public sealed class SimulatedConsentDialog : Component, IKeyHandler
{
    public const string NodeName = "ConsentForm";

    private const string body =
        "Mosslark is free because it shows ads. With your consent, our ad partners may use data from this device to choose ads that suit you. Without it, you still see ads, chosen without that data.";

    private Action<ConsentAnswer>? onAnswer;

    public static SimulatedConsentDialog Show(Runtime runtime, Action<ConsentAnswer> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var node = runtime.CreateNode(NodeName).Fill().Stack().Justify(Align.Center);
        node.survivesScreenChange = true;
        node.SetActive(false);
        var dim = node.AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.6f);
        dim.raycastTarget = true;
        node.AddComponent<Panel>();
        var card = UiKit.Surface(node, "Card", 460, Extent.Auto, ThemePalette.PopupDark).gameObject.Column(gap: 20).Pad(new Insets(32, 28, 32, 32));
        UiKit.Label(card, "TxtConsentTitle", Extent.Fill, 48, "Your privacy", 32, ThemePalette.Texts[1]);
        var text = UiKit.Label(card, "TxtConsentBody", Extent.Fill, 220, body, 22, ThemePalette.Texts[1], TextAlign.Left);
        text.wrap = true;
        text.shrinkToFit = false;
        var dialog = node.AddComponent<SimulatedConsentDialog>();
        dialog.onAnswer = onAnswer;
        // A privacy choice is not steered: both answers side by side, alike in size and colour.
        var choices = card.CreateChild("Choices").Sized(Extent.Fill, 60).Row(gap: 16);
        Choice(choices, "BtConsentAccept", "Accept").AddListener(() => dialog.Answer(ConsentAnswer.Granted));
        Choice(choices, "BtConsentDecline", "Decline").AddListener(() => dialog.Answer(ConsentAnswer.Denied));
        node.SetActive(true);
        return dialog;
    }

    private static Button Choice(Node choices, string name, string label) =>
        UiKit.Button(choices, name, Extent.Fill, Extent.Fill, label, ThemePalette.ButtonNeutral, Color.white, 26);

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
        var answered = onAnswer;
        onAnswer = null;
        Destroy(gameObject);
        answered?.Invoke(answer);
    }
}
