using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>The player's answer to the consent form, kept so that the player is asked once.</summary>
public sealed class StoredConsent(SettingsStore store)
{
    private readonly TextSetting answer = store.Text("ConsentAnswer");

    /// <summary>The key the answer is kept under.</summary>
    public string key => answer.key;

    public ConsentAnswer Answer => answer.Value switch
    {
        "granted" => ConsentAnswer.Granted,
        "denied" => ConsentAnswer.Denied,
        _ => ConsentAnswer.None,
    };

    /// <summary>Keeps the answer and saves it at once: the form is not shown again, even if the game ends this frame.</summary>
    public void Keep(ConsentAnswer given)
    {
        answer.Value = given == ConsentAnswer.Granted ? "granted" : "denied";
        store.Save();
    }
}
