namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>Runs only when MOSSLARK_UPDATE_DOCS=1 asks for the README's screenshots to be made again.</summary>
public sealed class DocsFactAttribute : FactAttribute
{
    public const string Variable = "MOSSLARK_UPDATE_DOCS";

    public DocsFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
        {
            Skip = $"{Variable}=1 regenerates docs/screenshots.";
        }
    }
}
