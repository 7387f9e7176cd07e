namespace Mosslark.Game.Services;

/// <summary>Checks the address of the remote configuration: only absolute http and https addresses are fetched.</summary>
public static class RemoteConfigAddress
{
    /// <summary>The address as messages show it: without the user name, password and query it may carry.</summary>
    public static string Shown(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
    }

    public static bool TryParse(string? text, out Uri? address, out string reason)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "no remote configuration address is set";
            return false;
        }
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed))
        {
            reason = "the remote configuration address is not an absolute web address";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"the remote configuration address uses \"{parsed.Scheme}\"; only http and https are fetched";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host))
        {
            reason = "the remote configuration address names no host";
            return false;
        }
        address = parsed;
        reason = "";
        return true;
    }
}
