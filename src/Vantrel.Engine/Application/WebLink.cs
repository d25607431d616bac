namespace Vantrel.Engine;

/// <summary>The rule for links the application may open: absolute http or https addresses with a host.</summary>
public static class WebLink
{
    /// <summary>Reads <paramref name="text"/> as a link the application may open.</summary>
    public static bool TryParse(string? text, out Uri link)
    {
        link = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }

        if ((uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
        {
            return false;
        }

        link = uri;
        return true;
    }
}
