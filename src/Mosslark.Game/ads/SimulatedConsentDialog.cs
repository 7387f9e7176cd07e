using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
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
        var node = runtime.CreateNode(NodeName).SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        node.survivesScreenChange = true;
        node.SetActive(false);
        var dim = node.AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.6f);
        dim.raycastTarget = true;
        node.AddComponent<Panel>();
        var card = UiKit.Surface(node, "Card", 40, 300, 460, 432, ThemePalette.PopupDark).gameObject;
        UiKit.Label(card, "TxtConsentTitle", 24, 28, 412, 48, "Your privacy", 32, ThemePalette.Texts[1]);
        var text = UiKit.Label(card, "TxtConsentBody", 32, 96, 396, 220, body, 22, ThemePalette.Texts[1], TextAlign.Left);
        text.wrap = true;
        text.shrinkToFit = false;
        var dialog = node.AddComponent<SimulatedConsentDialog>();
        dialog.onAnswer = onAnswer;
        // A privacy choice is not steered: both answers side by side, alike in size and colour.
        const float gap = 16f;
        const float width = (396 - gap) / 2;
        Choice(card, "BtConsentAccept", 32, width, "Accept").AddListener(() => dialog.Answer(ConsentAnswer.Granted));
        Choice(card, "BtConsentDecline", 32 + width + gap, width, "Decline").AddListener(() => dialog.Answer(ConsentAnswer.Denied));
        node.SetActive(true);
        return dialog;
    }

    private static Button Choice(Node card, string name, float x, float width, string label) =>
        UiKit.Button(card, name, x, 340, width, 60, label, ThemePalette.ButtonNeutral, Color.white, 26);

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
